/*
 * Starts a host and two guests, notes what the host holds of five entities, then has the second
 * guest send one forged delta for each entry of a table. The entries are functions of the peers'
 * ids, which can be gathered once both guests have characters. A second later the same
 * descriptions are taken again and must match the earlier ones. A respawn on the host, the
 * forger's departure with its logged count, and a short walk by each remaining peer then show that
 * play goes on.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.PlayerSpawn;
using Features.Framework.Core;
using Features.Framework.Network.Clients;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;
using Features.Gameplay.Seat;
using Trundle.Engine.Input;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;
using static Deltas;
using static GuestMessages;
using static PeerPair;
using Index = NetworkSerialization.ComponentIndex;

/// <summary>
/// A joined guest sends the host well-formed deltas of its own entities that name other peers: its client entity
/// with the host's client id or another guest's, its character as another's, seated in another's entity. The host
/// applies none of them, keeps one client entity of its own, and counts each against the guest.
/// </summary>
public sealed class ImpostorGuestScenario : Scenario
{
    /// <summary>
    /// Serves both as a forged client id and, in IsNoClients, as the owner that marks an entity
    /// belonging to no client.
    /// </summary>
    private const int NoClient = NetworkConnection.NoClient;

    // An entity that no peer has.
    private const int NoNetId = 999_999;

    public override string Name => "impostor-guest";

    /// <summary>
    /// Each entry becomes exactly one message, even the one that removes a component and adds it
    /// again, and the count expected in the host's log is the length of this list. A new entry must
    /// therefore be a delta that the host drops and counts once.
    /// </summary>
    private static IReadOnlyList<Func<Ids, Imposture>> Impostures { get; } =
    [
        ids => new(ids.Client, Update(Index.NetClient, ids.HostId)),
        ids => new(ids.Client, Update(Index.NetClient, ids.OtherId)),
        ids => new(ids.Client, Update(Index.NetClient, NoClient)),
        ids => new(ids.Character, Add(Index.NetClient, ids.HostId)),
        ids => new(ids.Character, Add(Index.NetClient, Unset)),
        ids => new(ids.Client, Remove(Index.NetClient), Add(Index.NetClient, Unset)),
        ids => new(ids.Character, Update(Index.SpawnedForClient, ids.HostId)),
        ids => new(ids.Character, Update(Index.SpawnedForClient, ids.OtherId)),
        ids => new(ids.Client, Add(Index.SpawnedForClient, ids.HostId)),
        ids => new(ids.Character, Add(Index.SeatBusy, ids.HostsCharacter)),
        ids => new(ids.Character, Add(Index.SeatBusy, ids.OthersCharacter)),
        ids => new(ids.Character, Add(Index.SeatBusy, Unset)),
        ids => new(ids.Character, Add(Index.SittingInPlace, ids.HostsCharacter)),
        ids => new(ids.Character, Add(Index.SittingInPlace, ids.OthersClient)),
        ids => new(ids.Character, Add(Index.SittingInPlace, ids.HostsOwn)),
        ids => new(ids.Character, Add(Index.SittingInPlace, NoNetId)),
    ];

    protected override void Play(GameDriver game)
    {
        using var party = new PeerParty(game);
        party.StartHost();
        game.WaitUntil(() => party.Server.ConnectionCount == 1, "the host's own client joins");
        var other = party.Join();
        PeerParty.Respawn(other);
        var impostor = party.Join();
        PeerParty.Respawn(impostor);
        // Both respawns come first, because looking up the net id of a character that does not
        // exist throws.
        var ids = Ids.Of(game, impostor, other);
        var hostsClient = game.All<LocalClient>().Single();
        var watched = new[] { ids.Client, ids.Character, ids.HostsClient, ids.HostsCharacter, ids.OthersClient };
        // Taken before anything is sent, in the order of the watched ids, since the comparison
        // further down pairs the two by index.
        var before = watched.Select(netId => Describe(game, netId)).ToList();

        var transport = impostor.Resolve<NetworkManager>().Transport;
        var sync = CallTarget.Of(impostor.Resolve<SimpleProvider<SyncManager>>().Instance);
        foreach (var imposture in Impostures)
        {
            var (netId, entries) = imposture(ids);
            // The message is built by hand and goes straight to the transport, so the guest's own
            // sync manager does not decide what is sent.
            transport.SendToServer(Channel.Reliable, UpdateEntity(sync, netId, Of(entries)));
        }

        game.Wait(1);
        // Comparing the entity as well as the number catches a host whose client entity was
        // swapped for another one.
        Expect.That(
            game.All<LocalClient>() is [var local] && local == hostsClient,
            $"the host keeps one client entity of its own, not {game.All<LocalClient>().Length}");
        Expect.Equal(ClientIdOf(game), hostsClient.Get<NetClient>().ClientId.Value, "the host's own client id");
        // The host's own client and the two guests make three; a NetClient accepted on the
        // impostor's character would make a fourth.
        Expect.Equal(3, game.All<NetClient>().Length, "the number of clients on the host");
        for (var index = 0; index < watched.Length; index++)
        {
            var netId = watched[index];
            Expect.Equal(before[index], Describe(game, netId), $"what the host holds of NetEntity {netId}");
        }

        Expect.That(game.Player == CharacterOf(game, seenBy: game), "the host's camera follows its own character");
        game.Screenshot("host-after-impostures");
        // Both characters are looked up before the respawn, so that afterwards one can be seen to
        // have survived and the other to have been replaced.
        var impostorsCharacter = CharacterOf(impostor, seenBy: game);
        var hostsFormer = game.Player;
        game.Click("RespawnButton");
        // A new character alone is not enough: the former one must be gone too, or the host would
        // be left with two.
        game.WaitInRealTime(
            () => game.Player.IsAlive && game.Player != hostsFormer && !hostsFormer.IsAlive,
            "the host's respawn replaces the host's own character");
        game.WaitForPlayer();
        Expect.That(impostorsCharacter.IsAlive, "the host's respawn leaves the guest's character alone");
        Expect.That(
            game.HasLogged($"Dropped a message from client {ids.ImpostorId}"), "the host says what it dropped");
        // The guest has to leave first, as the line with its total speaks of a client that has
        // left.
        party.Leave(impostor);
        game.WaitInRealTime(
            () => game.HasLogged(
                $"client {ids.ImpostorId} left after {Impostures.Count} messages that were dropped"),
            "the host counts each of the guest's impostures against it");

        var from = other.PlayerPosition;
        other.Hold(Key.D);
        other.WaitUntil(() => other.DistanceTo(from) > 2, "the other guest plays on");
        other.Release(Key.D);
        from = game.PlayerPosition;
        game.Press(Key.W, 0.5f);
        Expect.That(game.DistanceTo(from) > 2, "the host plays on");
    }

    // Each replicated component that names a peer, with what it names.
    private static string Describe(GameDriver game, int netId)
    {
        // The entity is looked up afresh by its net id on each call, so one that was removed in
        // between reads as "gone" and differs from its earlier description.
        var entity = Array.Find(game.All<NetData>(), each => each.Get<NetData>().NetId == netId);
        if (!entity.IsAlive)
            return "gone";

        var named = new List<string>();
        if (entity.Has<NetClient>())
            named.Add($"client {entity.Get<NetClient>().ClientId.Value}");
        if (entity.Has<SpawnedForClient>())
            named.Add($"played by {entity.Get<SpawnedForClient>().ClientId.Value}");
        if (entity.Has<SeatBusy>())
            named.Add($"ridden by {entity.Get<SeatBusy>().Who.Value.NetId}");
        if (entity.Has<SittingInPlace>())
            named.Add($"in {entity.Get<SittingInPlace>().SeatPlace.Value.NetId}");
        if (entity.Has<LocalClient>())
            named.Add("local");

        // The parts come in a fixed order, so equal state gives equal text. If the host took a
        // forged SeatBusy, "played by 2" would become "played by 2, ridden by 5", and the
        // comparison would fail.
        return string.Join(", ", named);
    }

    /// <summary>What the guest sends for one of its entities.</summary>
    private sealed record Imposture(int NetId, params Entry[] Entries);

    /// <summary>The peers' client ids, and the net ids of their entities, as the host knows them.</summary>
    private readonly record struct Ids(
        int ImpostorId,
        int HostId,
        int OtherId,
        int Client,
        int Character,
        int HostsClient,
        int HostsCharacter,
        int HostsOwn,
        int OthersClient,
        int OthersCharacter)
    {
        /// <summary>
        /// Each client id is asked of the peer it belongs to, while the net ids are looked up among
        /// the host's entities, since the forged deltas must name what the host knows.
        /// </summary>
        public static Ids Of(GameDriver host, GameDriver impostor, GameDriver other)
        {
            var (impostorId, hostId, otherId) = (ClientIdOf(impostor), ClientIdOf(host), ClientIdOf(other));
            return new(
                impostorId,
                hostId,
                otherId,
                ClientOf(host, impostorId),
                NetIdOf(CharacterOf(impostor, seenBy: host)),
                ClientOf(host, hostId),
                NetIdOf(CharacterOf(host, seenBy: host)),
                NetIdOf(Array.Find(host.All<NetData>(), IsNoClients)),
                ClientOf(host, otherId),
                NetIdOf(CharacterOf(other, seenBy: host)));
        }

        private static int ClientOf(GameDriver host, int clientId) => NetIdOf(Array.Find(
            host.All<NetClient>(), client => client.Get<NetClient>().ClientId.Value == clientId));

        /// <summary>
        /// The first entity that matches supplies HostsOwn, a seat that is neither a player's
        /// character nor a client entity of a guest.
        /// </summary>
        private static bool IsNoClients(Entity entity) => entity.Get<NetData>().OwnerClientId == NoClient;

        /// <summary>
        /// A failed search ends here with an exception, so a missing entity stops the scenario
        /// before a meaningless id gets into a forged delta.
        /// </summary>
        private static int NetIdOf(Entity entity) =>
            entity.IsAlive ? entity.Get<NetData>().NetId : throw new InvalidOperationException("No such entity.");
    }
}
