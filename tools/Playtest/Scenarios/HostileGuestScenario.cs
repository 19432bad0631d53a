namespace Trundle.Playtest.Scenarios;

using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;
using Trundle.Engine.Input;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

using static Deltas;
using static GuestMessages;
using static PeerPair;
using Index = NetworkSerialization.ComponentIndex;

/// <summary>
/// Guest after guest sends the host one kind of bad message after another. Each is cut off for it at a cost of a
/// line or two in the host's log, and the host plays on and lets an honest guest in.
/// </summary>
public sealed class HostileGuestScenario : Scenario
{
    private const int MessagesOfEachKind = NetworkServer.MaxRefusedMessages + 20;
    private const int MessagesPerFrame = 20;
    private const float SeenWithinMetres = 0.2f;
    private const float RunMetres = 4;

    // The first report of each fault that a kind of message makes, and the disconnect.
    private const int MostLinesPerGuest = 3;

    private const byte UpdateEntityCall = (byte)SyncManager.Call.RpcServerUpdateEntity;

    private static readonly byte[] ServerOnlyKinds =
    [
        (byte)MessageKind.Welcome, (byte)MessageKind.Spawn, (byte)MessageKind.Despawn, (byte)MessageKind.Owner,
        (byte)MessageKind.Parent,
    ];


    private static readonly byte[] UnknownKinds = [0, 9, 42, 200, 255];

    public override string Name => "hostile-guest";

    private static IReadOnlyList<Attack> Attacks { get; } =
    [
        new("junk datagrams", Needs.Nothing, (_, random) => Junk(random, random.GetItems(UnknownKinds, 1)[0])),
        new("server-only kinds", Needs.Nothing, (_, random) => Junk(random, random.GetItems(ServerOnlyKinds, 1)[0])),
        new("repeated greetings", Needs.Nothing, (_, random) =>
            random.Next(2) == 0 ? [(byte)MessageKind.Hello, 0] : [(byte)MessageKind.Loaded]),
        new("bad lengths", Needs.Nothing, BadLength),
        new("unknown object ids", Needs.Nothing, (_, random) =>
            Bytes(GuestMessages.CallTo(new CallTarget(random.GetItems([-7, 0, 1_000_000], 1)[0], 0), 0))),
        new("unknown behaviours and calls", Needs.Nothing, (ids, random) =>
            Bytes(CallTo(ids.Sync, random.Next(2) == 0 ? (byte)9 : ids.Sync.Index, (byte)random.Next(3, 200)))),
        new("unknown net ids", Needs.Nothing, (ids, random) => Delta(ids, random.Next(2) == 0 ? -3 : 1 << 20)),
        new("deltas for another player's entity", Needs.Nothing, (ids, _) => Delta(ids, ids.HostsCharacter.NetId)),
        new("junk deltas for its own character", Needs.Character, (ids, random) =>
            Delta(ids, ids.Own.NetId, RandomBytes(random))),
        new("NaN and infinite poses for its own character", Needs.Character, (ids, random) =>
            Pose(ids.Own, random.Next(2) == 0 ? float.NaN : float.PositiveInfinity)),
        new("poses under an object that does not exist", Needs.Character, (ids, random) =>
            Bytes(CallTo(ids.Own, ids.Own.PoseIndex, NetworkPose.PoseCall).WriteInt(random.Next(2) == 0 ? -2 : 1 << 20)
                .WriteVector(Vector3.One).WriteRotation(Quaternion.Identity))),
        new("poses and animations for another player's character", Needs.Nothing, (ids, random) =>
            random.Next(3) == 0
                ? Bytes(CallTo(ids.HostsCharacter, ids.HostsCharacter.AnimatorIndex, NetworkAnimator.StateCall)
                    .WriteInt(1).WriteFloat(1))
                : Pose(ids.HostsCharacter, random.Next(2) == 0 ? float.NaN : 1)),
        new("calls for a character that has gone", Needs.FormerCharacter, (ids, _) => Pose(ids.Former, 1)),
        new("deltas for a character that has gone", Needs.FormerCharacter, (ids, _) => Delta(ids, ids.Former.NetId)),
    ];

    protected override void Play(GameDriver game)
    {
        using var party = new PeerParty(game);
        party.StartHost();
        game.WaitUntil(() => party.Server.ConnectionCount == 1, "the host's own client joins");
        var linesBefore = game.Log.Count;
        var cutOffAt = new List<float>();
        foreach (var attack in Attacks)
            Suffer(party, attack, cutOffAt);

        var foreign = game.Log.Skip(linesBefore).Where(entry => entry.Level != LogLevel.Info)
            .Select(entry => entry.Message)
            .FirstOrDefault(message => !message.Contains("[Network] Dropped a message from client")
                && !message.Contains("[Network] Disconnected client"));
        Expect.That(foreign == null, $"no other warning on the host, but '{foreign}'");

        var from = game.PlayerPosition;
        game.Press(Key.W, 0.5f);
        Expect.That(game.DistanceTo(from) > 2, "the host plays on");
        var honest = party.Join();
        PeerParty.Respawn(honest);
        WatchARun(honest, game);
    }

    // The host says why it cut each guest off, unless it has said so for a few in the last minute and only counts.
    private static void Suffer(PeerParty party, Attack attack, List<float> cutOffAt)
    {
        var host = party.Host;
        var guest = party.Join();
        guest.WaitInRealTime(() => CharacterOf(host, seenBy: guest).IsAlive, "the guest sees the host's character");
        if (attack.Needs != Needs.Nothing)
            PeerParty.Respawn(guest);

        var former = attack.Needs == Needs.FormerCharacter ? Ids.Character(guest.Player) : default;
        if (attack.Needs == Needs.FormerCharacter)
        {
            guest.Click("RespawnButton");
            guest.WaitInRealTime(() => guest.Player.IsAlive && Ids.Character(guest.Player) != former, "a new one");
            host.Wait(RecentlyGone.InFlightSeconds + 1);
        }

        var ids = new Ids(
            Ids.SyncOf(guest),
            guest.Player.IsAlive ? Ids.Character(guest.Player) : default,
            former,
            Ids.Character(CharacterOf(host, seenBy: guest)));
        var clientId = ClientIdOf(guest);
        var linesBefore = host.Log.Count;
        var random = new Random(host.Options.Seed);
        var transport = guest.Resolve<NetworkManager>().Transport;
        for (var sent = 0; sent < MessagesOfEachKind && guest.Resolve<NetworkManager>().Client.IsStarted;)
        {
            for (var message = 0; message < MessagesPerFrame; message++, sent++)
                transport.SendToServer(Channel.Reliable, attack.Message(ids, random));

            host.Step();
        }

        host.WaitInRealTime(
            () => party.Server.FindConnection(clientId) == null, $"{attack.Name}: the host cuts the guest off");
        var lines = host.Log.Skip(linesBefore).Where(entry => entry.Level != LogLevel.Info).ToList();
        Expect.That(
            lines.Count <= MostLinesPerGuest,
            $"{attack.Name}: a few lines on the host, not {string.Join(" | ", lines.Select(line => line.Message))}");
        var now = host.Runtime.Clock.UnscaledTime;
        var said = lines.Exists(line => line.Message.Contains(
            $"Disconnected client {clientId}: it sent {NetworkServer.MaxRefusedMessages} messages"));
        if (said)
            cutOffAt.Add(now);

        Expect.That(
            said || cutOffAt.Count(at => now - at < PeerLines.SummarySeconds) == PeerLines.LinesPerMinute,
            $"{attack.Name}: the host says why it cut the guest off");
        guest.WaitUntil(() => guest.IsShown("ConnectionNotice"), $"{attack.Name}: the guest says that it is cut off");
        party.Leave(guest);
    }

    private static void WatchARun(GameDriver runner, GameDriver watcher)
    {
        var copy = CharacterOf(runner, seenBy: watcher).Get<Features.Gameplay.Character.Character>();
        var from = runner.PlayerPosition;
        runner.Hold(Key.D);
        runner.WaitUntil(() => runner.DistanceTo(from) > RunMetres, "the honest guest runs");
        runner.Release(Key.D);
        runner.WaitInRealTime(
            () => Vector3.Distance(copy.character.Transform.Position, runner.PlayerPosition) < SeenWithinMetres,
            "the host sees the honest guest stand where it stopped");
    }

    private static byte[] Junk(Random random, byte kind)
    {
        var bytes = RandomBytes(random);
        bytes[0] = kind;
        return bytes;
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(1, 40)];
        random.NextBytes(bytes);
        return bytes;
    }

    // A call cut short, a length beyond the end or below zero, or a number that never ends.
    private static byte[] BadLength(Ids ids, Random random) => random.Next(4) switch
    {
        0 => [(byte)MessageKind.Call],
        1 => Bytes(CallTo(ids.Sync, ids.Sync.Index, UpdateEntityCall).WriteInt(1).WriteInt(1000).WriteByte(0)),
        2 => Bytes(CallTo(ids.Sync, ids.Sync.Index, UpdateEntityCall).WriteInt(1).WriteInt(-5)),
        _ => [(byte)MessageKind.Call, 0xff, 0xff, 0xff, 0xff, 0xff, 0xff],
    };

    private static PacketWriter CallTo(NetworkedIds target, byte behaviour, byte call) =>
        GuestMessages.CallTo(new CallTarget(target.Id, behaviour), call);

    // An interact key pressed, well formed, unless other bytes are given.
    private static byte[] Delta(Ids ids, int netId, byte[]? delta = null) => UpdateEntity(
        new CallTarget(ids.Sync.Id, ids.Sync.Index), netId, delta ?? Of(Update(Index.CharacterInput, true)));

    private static byte[] Pose(NetworkedIds target, float value) =>
        Bytes(CallTo(target, target.PoseIndex, NetworkPose.PoseCall).WriteInt(0)
            .WriteVector(new Vector3(value, 1, value)).WriteRotation(Quaternion.Identity));

    private enum Needs
    {
        Nothing,
        Character,
        FormerCharacter,
    }

    private sealed record Attack(string Name, Needs Needs, Func<Ids, Random, byte[]> Message);

    /// <summary>A networked object as its peers name it: its id, its behaviours' places, its entity's id.</summary>
    private readonly record struct NetworkedIds(int Id, byte Index, byte PoseIndex, byte AnimatorIndex, int NetId);

    private readonly record struct Ids(
        NetworkedIds Sync, NetworkedIds Own, NetworkedIds Former, NetworkedIds HostsCharacter)
    {
        public static NetworkedIds SyncOf(GameDriver game)
        {
            var sync = game.Resolve<SimpleProvider<SyncManager>>().Instance;
            return new(sync.NetworkObject!.Id, IndexOf(sync.NetworkObject, sync), 0, 0, 0);
        }

        public static NetworkedIds Character(Entity character)
        {
            var networkObject = character.Get<NetObject>().NetworkObject;
            return new(
                networkObject.Id,
                0,
                IndexOf(networkObject, networkObject.Object.Find<NetworkPose>()!),
                IndexOf(networkObject, networkObject.Object.Find<NetworkAnimator>()!),
                character.Get<NetData>().NetId);
        }

        private static byte IndexOf(NetworkObject networkObject, NetworkBehaviour behaviour) =>
            (byte)networkObject.Object.Behaviours.OfType<NetworkBehaviour>().ToList().IndexOf(behaviour);
    }
}
