namespace Trundle.Playtest.Scenarios;

using Features.Framework.Core;
using Features.Framework.Network.Sync;
using Trundle.Engine.Input;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>Host and guest pelt each other with random deltas and packets, and the host plays on.</summary>
public sealed class NoisyPeerScenario : Scenario
{
    private const int Frames = 600;
    private const int ComponentCount = 6;
    private const int HighestId = 8;

    // Every delta that the host drops counts against the guest: at this pace it stays below the limit.
    private const int FramesPerGuestDelta = 8;

    public override string Name => "noisy-peer";

    protected override void Play(GameDriver game)
    {
        using var peers = new PeerPair(game);
        peers.Connect();
        peers.RespawnGuest();
        var hostsCharacter = game.Player;
        var random = new Random(game.Options.Seed);
        peers.Guest.ExpectError("is disposed");

        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame % FramesPerGuestDelta == 0)
                SendNoise(peers.Guest, random, asServer: false, PeerPair.ClientIdOf(peers.Guest));

            SendNoise(peers.Host, random, asServer: true, PeerPair.ClientIdOf(peers.Guest));
            game.Step();
        }

        Expect.That(peers.Host.HasLogged("malformed delta"), "the host reports what it drops");
        Expect.That(peers.Guest.HasLogged("malformed delta"), "the guest reports what it drops");
        Expect.That(game.Player == hostsCharacter, "the host keeps its character");
        peers.Guest.Quit();
        game.WaitInRealTime(() => game.HasLogged("left after"), "the host counts what the guest sent wrong");
        var from = game.PlayerPosition;
        game.Press(Key.W, 0.5f);
        Expect.That(game.DistanceTo(from) > 2, "the host plays on");
    }

    private static void SendNoise(GameDriver sender, Random random, bool asServer, int guestId)
    {
        sender.Runtime.MakeCurrent();
        var sync = sender.Resolve<SimpleProvider<SyncManager>>().Instance;
        sync.UpdateEntity(random.Next(HighestId), RandomDelta(random), asServer);

        // A guest that sends the host junk is soon disconnected; here it keeps to deltas, to stay and be heard.
        if (!asServer)
            return;

        var packet = random.GetItems<byte>([0, 1, 2, 3, 4, 6, 8, 200], random.Next(1, 40));
        sender.Resolve<NetworkManager>().Transport.SendToClient(Channel.Reliable, packet, guestId);
    }

    // Mostly well formed: those reach the game's systems, which pure noise never would.
    private static byte[] RandomDelta(Random random)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(1);
        writer.Write(random.Next(ComponentCount + 1));
        writer.Write((byte)random.Next(1, 4));
        writer.Write(true);
        writer.Write(random.Next(HighestId));
        var bytes = stream.ToArray();
        return random.Next(8) == 0 ? bytes[..random.Next(bytes.Length)] : bytes;
    }
}
