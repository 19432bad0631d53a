namespace Trundle.Playtest.Scenarios;

using System.Net;
using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;
using LiteNetLib;
using Trundle.Engine.Input;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>Peers that connect and never greet, and a guest that sends only junk, cannot keep guests out.</summary>
public sealed class IdlePeersScenario : Scenario
{
    private const int IdlePeers = UdpTransport.MaxClients - 1;
    private const float RefusalSeconds = 3;
    private const float LeewaySeconds = 1;
    private const int MalformedMessages = 3000;
    private const int MessagesPerFrame = 100;

    // One a delta, the host's first report of junk, and its line on disconnecting.
    private const int HandfulOfLines = 8;

    public override string Name => "idle-peers";

    protected override void Play(GameDriver game)
    {
        using var party = new PeerParty(game);
        party.StartHost();
        using (new Idlers(party.Port, IdlePeers))
        {
            game.WaitInRealTime(
                () => party.Server.ConnectionCount == UdpTransport.MaxClients, "the idle peers take every free slot");
            var refused = party.Arrive();
            refused.WaitInRealTime(
                () => refused.HasLogged("is full"), "a full host turns a guest away at once", RefusalSeconds);
            party.Leave(refused);
            game.WaitInRealTime(
                () => party.Server.ConnectionCount == 1,
                "the idle peers are dropped",
                NetworkServer.HandshakeSeconds + LeewaySeconds);
        }

        var guest = party.Join();
        PeerParty.Respawn(guest);
        Flood(game, guest);
    }

    private static void Flood(GameDriver host, GameDriver guest)
    {
        var linesBefore = host.Log.Count;
        var random = new Random(host.Options.Seed);
        var character = guest.Player.Get<NetData>().NetId;
        for (var sent = 0; sent < MalformedMessages; sent += MessagesPerFrame)
        {
            guest.Runtime.MakeCurrent();
            var network = guest.Resolve<NetworkManager>();
            if (network.Client.IsStarted)
                guest.Resolve<SimpleProvider<SyncManager>>().Instance.UpdateEntity(character, [1, 0], asServer: false);

            for (var message = 1; message < MessagesPerFrame; message++)
                network.Transport.SendToServer(Channel.Reliable, Junk(random));

            host.Step();
        }

        host.WaitInRealTime(
            () => host.All<PlayerCharacter>().Length == 1, "the host drops the guest, and the guest's character");
        Expect.That(host.HasLogged($"sent {NetworkServer.MaxRefusedMessages} messages"), "the host says why");
        var lines = host.Log.Count - linesBefore;
        Expect.That(lines <= HandfulOfLines, $"the host's log grows by a handful of lines, not {lines}");

        var from = host.PlayerPosition;
        host.Press(Key.W, 0.5f);
        Expect.That(host.DistanceTo(from) > 2, "the host plays on");
    }

    // A kind that only a server sends, or one that does not exist, followed by anything at all.
    private static byte[] Junk(Random random)
    {
        var bytes = new byte[random.Next(1, 40)];
        random.NextBytes(bytes);
        bytes[0] = random.GetItems<byte>([1, 2, 3, 4, 5, 6, 7, 200], 1)[0];
        return bytes;
    }

    /// <summary>Sockets that connect with the right key and then say nothing.</summary>
    private sealed class Idlers : IDisposable
    {
        private readonly List<LiteNetManager> _sockets = [];

        public Idlers(int port, int count)
        {
            for (var index = 0; index < count; index++)
            {
                var socket = new LiteNetManager(new EventBasedLiteNetListener()) { UnsyncedEvents = true };
                socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
                socket.Connect(new IPEndPoint(IPAddress.Loopback, port), UdpTransport.ConnectionKey);
                _sockets.Add(socket);
            }
        }

        public void Dispose() => _sockets.ForEach(socket => socket.Stop());
    }
}
