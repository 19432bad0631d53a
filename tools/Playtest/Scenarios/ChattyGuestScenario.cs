/*
 * Checks that a guest cannot flood the logs or the host's spawning with messages that are valid on
 * their own. Play joins a watcher and a guest, seats the guest in a cart and runs Flood twice, the
 * second time with respawns mixed in. It counts log lines from marks taken beforehand and gathers
 * the guest's characters at each step of the host. Kinds builds the messages from an Ids snapshot,
 * which Flood renews because a respawn changes the guest's character. Afterwards guests join and
 * leave in turn, and the host must still play.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.PlayerSpawn.Rpc;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;
using static Deltas;
using static GuestMessages;
using static PeerPair;
using Index = NetworkSerialization.ComponentIndex;

/// <summary>
/// A joined guest in its own cart sends the host well-formed deltas and calls of every kind it may send, for its
/// character, its cart and its client entity, as fast as it can; then guests come and go. The host's log, and that of
/// another guest that watches, grow by a few lines of each kind and, a minute on, their counts; honest play keeps its
/// lines, and the host spawns the guest a character no faster than a player presses Respawn.
/// </summary>
public sealed class ChattyGuestScenario : Scenario
{
    private const int Messages = 1_000;
    /// <summary>
    /// Spreads a flood of 1,000 messages over 20 steps of the host.
    /// </summary>
    private const int MessagesPerFrame = 50;
    /// <summary>
    /// One message in ten, so 100 respawns in the second flood.
    /// </summary>
    private const int RespawnEvery = 10;
    private const int ComersAndGoers = 8;

    // How far from the host's character the guest puts its own, to bump into it and into what it stands in.
    private const float StepMetres = 6;

    // A few lines of each of the handful of kinds that these cause on the host, however many there are, and room for
    // the host's own few lines meanwhile: today's code wrote one or two a message, and seven or more a guest.
    private const int MostFloodLines = 30;
    /// <summary>
    /// For 8 guests this leaves fewer than 4 lines a guest, counting the leaving of the first two.
    /// </summary>
    private const int MostComingAndGoingLines = 30;

    public override string Name => "chatty-guest";

    /// <summary>
    /// Flood goes through these in turn by the number sent, so 1,000 messages run through the 31
    /// kinds about 32 times. The list length and RespawnEvery share no factor, so the respawns
    /// displace a different kind each round and no kind is left out.
    /// </summary>
    private static IReadOnlyList<Func<Ids, Random, byte[]>> Kinds { get; } =
    [
        (ids, random) => Delta(ids, ids.Character, Update(Index.CharacterInput, random.Next(2) == 1)),
        (ids, _) => Delta(ids, ids.Character, Add(Index.SpawnedForClient, ids.ClientId)),
        (ids, _) => Delta(ids, ids.Character, Update(Index.SpawnedForClient, ids.ClientId)),
        (ids, _) => Delta(ids, ids.Character, Remove(Index.SpawnedForClient)),
        (ids, _) => Delta(ids, ids.Character, Add(Index.SittingInPlace, ids.Character)),
        (ids, _) => Delta(ids, ids.Character, Add(Index.SittingInPlace, ids.Cart)),
        (ids, _) => Delta(ids, ids.Character, Remove(Index.SittingInPlace)),
        (ids, _) => Delta(ids, ids.Character, Add(Index.SeatBusy, ids.Character)),
        (ids, _) => Delta(ids, ids.Character, Add(Index.SeatBusy, ids.Cart)),
        (ids, _) => Delta(ids, ids.Character, Remove(Index.SeatBusy)),
        (ids, _) => Delta(ids, ids.Character, Add(Index.KinematicCart)),
        (ids, _) => Delta(ids, ids.Character, Remove(Index.KinematicCart)),
        (ids, _) => Delta(ids, ids.Character, Add(Index.NetClient, ids.ClientId)),
        (ids, _) => Delta(ids, ids.Character, Remove(Index.NetClient)),
        (ids, _) => Delta(ids, ids.Character, Remove(Index.CharacterInput)),
        (ids, random) => Delta(ids, ids.Character, Add(Index.CharacterInput, random.Next(2) == 1)),
        (ids, _) => Delta(ids, ids.Client, Update(Index.NetClient, ids.ClientId)),
        (ids, _) => Delta(ids, ids.Client, Add(Index.SpawnedForClient, ids.ClientId)),
        (ids, _) => Delta(ids, ids.Client, Add(Index.SittingInPlace, ids.Client)),
        (ids, random) => Delta(ids, ids.Client, Add(Index.CharacterInput, random.Next(2) == 1)),
        (ids, _) => Delta(ids, ids.Client, Remove(Index.NetClient)),
        (ids, _) => UpdateEntity(ids.Sync, ids.Client, []),
        (ids, _) => Delta(ids, ids.Cart, Add(Index.KinematicCart)),
        (ids, _) => Delta(ids, ids.Cart, Remove(Index.KinematicCart)),
        (ids, random) => Delta(ids, ids.Cart, Add(Index.SeatBusy, random.Next(2) == 0 ? ids.Character : ids.Cart)),
        (ids, _) => Delta(ids, ids.Cart, Remove(Index.SeatBusy)),
        (ids, _) => Delta(ids, ids.Cart, Add(Index.SittingInPlace, ids.Cart)),
        (ids, _) => Delta(ids, ids.Cart, Update(Index.SpawnedForClient, ids.ClientId)),
        (ids, random) => Pose(ids.Pose, random.Next(2) == 0 ? ids.HostAt : ids.HostAt + RandomStep(random)),
        (ids, random) => Pose(ids.CartPose, ids.HostAt + RandomStep(random)),
        (ids, random) =>
            Bytes(CallTo(ids.Animator, NetworkAnimator.StateCall).WriteInt(random.Next(4)).WriteFloat(1)),
    ];

    protected override void Play(GameDriver game)
    {
        using var party = new PeerParty(game);
        party.StartHost();
        // The host is a client of its own server, so the first connection is its own and the
        // guests come after it.
        game.WaitUntil(() => party.Server.ConnectionCount == 1, "the host's own client joins");
        var watcher = party.Join();
        PeerParty.Respawn(watcher);
        var guest = party.Join();
        PeerParty.Respawn(guest);
        guest.WalkToYard();
        guest.TakeCart(PracticeYard.Station);
        // Waits in real time because the guest's seat and cart have to travel from one peer to the
        // other.
        game.WaitInRealTime(
            () => game.Any<SittingInPlace>() && game.Any<KinematicCart>(), "the host sees the guest seated in a cart");
        Expect.That(game.HasLogged("Respawn player - server"), "the host tells of an honest guest's respawn");

        // Marks the ends of both logs after the joining, so that the lines of honest setup do not
        // count against the limits.
        var (linesBefore, watchersBefore) = (game.Log.Count, watcher.Log.Count);
        Flood(party, guest, withRespawns: false);
        var spawned = new HashSet<Entity>();
        // Adds the guest's present characters to the set. A look at the end alone would miss those
        // that were replaced during the flood.
        void NoteSpawned() => spawned.UnionWith(Array.FindAll(
            game.All<PlayerCharacter>(), each => each.Has<SpawnedForClient>()
                && each.Get<SpawnedForClient>().ClientId.Value == ClientIdOf(guest)));
        // Puts the character that the guest already has into the set, so that it falls under
        // "before" and not among the new ones.
        NoteSpawned();
        var (before, respawnsFrom) = (spawned.Count, game.Runtime.Clock.UnscaledTime);
        // Attached for the second flood only and removed right after it, so that the characters of
        // later guests are not looked at.
        game.Stepped += NoteSpawned;
        Flood(party, guest, withRespawns: true);
        game.Stepped -= NoteSpawned;
        var respawnsFor = game.Runtime.Clock.UnscaledTime - respawnsFrom;
        // The cast rounds down, and the check allows one more, because the first respawn may come
        // at once. With an interval of 1 s and a flood of 1.3 s this gives 1, so 2 characters may
        // come from 100 requests.
        var mostSpawned = (int)(respawnsFor / S_PlayerRespawnSystem.GuestRespawnSeconds);
        Expect.That(
            spawned.Count - before <= mostSpawned + 1,
            $"{Messages / RespawnEvery} respawns spawn the guest a character a second, not {spawned.Count - before}");
        // Covers both floods, so 2,000 messages share the 30 lines.
        var lines = game.Log.Skip(linesBefore).ToList();
        Expect.That(
            lines.Count <= MostFloodLines,
            $"{2 * Messages} well-formed messages cost the host a few lines, not {lines.Count}: {Sample(lines)}");
        // The watcher sent nothing during the floods, so what its log gained came from what the
        // host passed on and from its own play.
        lines = [.. watcher.Log.Skip(watchersBefore)];
        Expect.That(
            lines.Count <= MostFloodLines,
            $"{2 * Messages} messages of another guest cost a guest a few lines, not {lines.Count}: {Sample(lines)}");

        // Lets the interval for summaries pass. The silence checked above must not hide the
        // messages for good, so their count has to appear now.
        game.Wait(PeerLines.SummarySeconds);
        Expect.That(
            game.Log.Skip(linesBefore).Any(line => line.Message.StartsWith("SM: RpcServerUpdateEntity: ")),
            "a minute later the host tells how many of the guest's deltas it did not write");

        // A new mark, so that the summary just checked does not count against the coming and
        // going.
        linesBefore = game.Log.Count;
        party.Leave(guest);
        party.Leave(watcher);
        for (var comer = 0; comer < ComersAndGoers; comer++)
        {
            var another = party.Join();
            PeerParty.Respawn(another);
            var id = ClientIdOf(another);
            // Only the first comer must get a line of its own. The later ones come within the same
            // minute, when their lines may be held back.
            Expect.That(
                comer > 0 || game.HasLogged($"Respawn player - server - from client {id}"),
                "the host still tells of the first honest guest's respawn in a minute");
            party.Leave(another);
        }

        lines = [.. game.Log.Skip(linesBefore)];
        Expect.That(
            lines.Count <= MostComingAndGoingLines,
            $"{ComersAndGoers} guests coming and going cost the host a few lines, not {lines.Count}: {Sample(lines)}");

        // Half a second of walking must take the host's character more than 2 m, which shows that
        // it is neither stuck nor frozen.
        var from = game.PlayerPosition;
        game.Press(Key.W, 0.5f);
        Expect.That(game.DistanceTo(from) > 2, "the host plays on");
    }

    /// <summary>
    /// Sends straight through the guest's transport, so the messages go out whether or not the
    /// guest's own game would send them. The guest must have a living character when this is
    /// called, or there are no ids to start with.
    /// </summary>
    private static void Flood(PeerParty party, GameDriver guest, bool withRespawns)
    {
        var host = party.Host;
        // Seeded from the options, so a failure can be repeated with the same seed. Both floods
        // start the same sequence.
        var random = new Random(host.Options.Seed);
        var transport = guest.Resolve<NetworkManager>().Transport;
        var clientId = ClientIdOf(guest);
        var ids = Ids.Of(guest, host)!.Value;
        for (var sent = 0; sent < Messages;)
        {
            // Renewed for each step, since a respawn gives the guest a new character. While it has
            // none, the last known ids are used, so some messages name an entity that has gone.
            ids = Ids.Of(guest, host) ?? ids;
            for (var message = 0; message < MessagesPerFrame && sent < Messages; message++, sent++)
            {
                // Sends a respawn for 0, 10, 20 and so on, and the kind whose turn it is
                // otherwise.
                var bytes = withRespawns && sent % RespawnEvery == 0
                    ? Respawn(ids)
                    : Kinds[sent % Kinds.Count](ids, random);
                transport.SendToServer(Channel.Reliable, bytes);
            }

            host.Step();
        }

        // Gives the host a second to work through the messages still on their way before it is
        // judged.
        host.Wait(1);
        // Limiting the log must not be reached by disconnecting the guest or dropping its
        // messages, so both are ruled out here.
        Expect.That(party.Server.FindConnection(clientId) != null, "well-formed messages keep the guest in");
        Expect.That(!host.HasLogged("Dropped a message"), "the host drops none of what the guest may send");
    }

    /// <summary>
    /// Shows at most 12 lines, enough to see which kinds got through without filling the failure
    /// message.
    /// </summary>
    private static string Sample(List<LogEntry> lines) =>
        string.Join(" | ", lines.Take(12).Select(line => line.Message));

    private static byte[] Respawn(Ids ids) => Bytes(CallTo(ids.Respawn, PlayerSpawnRpc.RespawnCall));

    private static byte[] Pose(CallTarget target, Vector3 at) => Bytes(
        CallTo(target, NetworkPose.PoseCall).WriteInt(0).WriteVector(at).WriteRotation(Quaternion.Identity));

    /// <summary>
    /// Gives offsets from 0 up to 6 m along X and Z and none in height, so the guest lands beside
    /// the host or overlaps it.
    /// </summary>
    private static Vector3 RandomStep(Random random) =>
        new(random.NextSingle() * StepMetres, 0, random.NextSingle() * StepMetres);

    private static byte[] Delta(Ids ids, int netId, params Entry[] entries) =>
        UpdateEntity(ids.Sync, netId, Of(entries));

    /// <summary>
    /// The addresses and entity numbers that the messages need, taken together at one moment so
    /// that they belong to the same character and cart.
    /// </summary>
    private readonly record struct Ids(
        int ClientId,
        CallTarget Sync,
        CallTarget Respawn,
        CallTarget Pose,
        CallTarget Animator,
        int Character,
        int Client,
        int Cart,
        CallTarget CartPose,
        Vector3 HostAt)
    {
        /// <summary>As the guest knows them now: its character may have been respawned.</summary>
        public static Ids? Of(GameDriver guest, GameDriver host)
        {
            var sync = guest.Resolve<SimpleProvider<SyncManager>>().Instance;
            // Skips objects without the component and components without a network object, since a
            // call can only be addressed to one that has it.
            var respawn = guest.Runtime.Scenes.AllObjects
                .Select(found => found.Find<PlayerSpawnRpc>())
                .First(found => found is { NetworkObject: not null })!;
            var character = CharacterOf(guest, seenBy: guest);
            // Between two characters, or before the new one has its network data, there is nothing
            // to address. Null tells Flood to keep the previous ids.
            if (!character.IsAlive || !character.Has<NetData>())
                return null;

            var networkObject = character.Get<NetObject>().NetworkObject;
            // A guest whose cart has gone sends the cart's messages for its character.
            var cart = Array.Find(guest.All<Cart>(), IsOwn);
            // Array.Find returns a default entity when the guest owns no cart, and the check for
            // life sorts that out too.
            var carried = cart.IsAlive ? cart : character;
            return new(
                ClientIdOf(guest),
                CallTarget.Of(sync),
                CallTarget.Of(respawn),
                CallTarget.Of(networkObject.Object.Find<NetworkPose>()!),
                CallTarget.Of(networkObject.Object.Find<NetworkAnimator>()!),
                character.Get<NetData>().NetId,
                guest.All<LocalClient>()[0].Get<NetData>().NetId,
                carried.Get<NetData>().NetId,
                CallTarget.Of(carried.Get<NetObject>().NetworkObject.Object.Find<NetworkPose>()!),
                host.PlayerPosition);
        }

        /// <summary>
        /// Asked in the guest's own world, where IsOwner means the guest. The components are
        /// checked before they are read, because a cart may lack them.
        /// </summary>
        private static bool IsOwn(Entity entity) =>
            entity.Has<NetData>() && entity.Has<NetObject>() && entity.Get<NetObject>().NetworkObject.IsOwner;
    }
}
