/*
 * Runs a host and one guest as real peers and checks how entities, their components and player
 * characters get from one to the other. The constructor joins the guest once the host's own client
 * exists; the tests then change one world, run frames until the other has reacted, and compare.
 * The two worlds hold different entities for the same thing, so Spawn and CopyOf pair them by
 * NetId. Some tests bypass the normal path and push raw deltas through the sync manager, to show
 * what happens with unknown ids, dead entities and malformed data.
 */
namespace Trundle.Game.Tests.Networking;

using Features._TheGame.PlayerSpawn;
using Features._TheGame.PlayerSpawn.Rpc;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features._TheGame.Specific.DespawnConditions;
using Features.Framework.Core;
using Features.Framework.Network.Clients;
using Features.Framework.Network.Owners;
using Features.Framework.Network.Spawn;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;
using Features.Gameplay.Seat;

public sealed class ReplicationTests : IDisposable
{
    private const int UnknownId = 99;
    private const string AddTag = "01000000 03000000 01";

    private readonly GamePeer _host = new("t-udp,server,client");
    private readonly GamePeer _guest;

    public ReplicationTests()
    {
        _host.RunUntil(() => _host.All<LocalClient>().Length == 1);
        _guest = _host.Join();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEntityIsSpawnedForEveryoneAndFollowsTheServersChanges()
    {
        var seat = Spawn(NetSpawnMode.Everyone, owner: null);
        var copy = CopyOf(seat);
        Assert.Equal(-1, copy.Get<NetData>().OwnerClientId);

        // The component refers to the seat itself. On the guest that reference has to resolve to
        // the guest's own copy, not to the host's entity.
        seat.Add(new SeatBusy { Who = new(seat.Get<NetData>().SelfEntity) });
        _host.RunUntil(copy.Has<SeatBusy>);
        Assert.Equal(copy, copy.Get<SeatBusy>().Who.Value.Entity);
    }

    [Fact]
    public void AClientChangesOnlyWhatItOwns()
    {
        var (servers, own) = (Spawn(NetSpawnMode.Everyone, owner: null), Spawn(NetSpawnMode.OwnerOnly, _guest));

        _guest.Runtime.MakeCurrent();
        // Two changes to an entity that the guest does not own, one as a raw delta and one through
        // its copy. The change to its own entity comes last: once that has reached the host, the
        // others have had their time too, so their absence means that they were refused.
        _guest.Sync.UpdateEntity(servers.Get<NetData>().NetId, Hex.Bytes(AddTag), asServer: false);
        CopyOf(servers).Add<SeatBusy>();
        CopyOf(own).Add<KinematicCart>();
        _host.RunUntil(own.Has<KinematicCart>);

        Assert.False(servers.Has<KinematicCart>() || servers.Has<SeatBusy>());
    }

    [Fact]
    public void DeltasThatComeBeforeTheirEntityAreAllAppliedInOrder()
    {
        string[] deltas = [AddTag, "01000000 02000000 01 01 01000000", "01000000 02000000 02 01 02000000"];
        foreach (var delta in deltas)
            _host.Sync.UpdateEntity(UnknownId, Hex.Bytes(delta), asServer: true);
        // One log entry per delta shows that all three have reached the guest before the entity is
        // made there.
        _host.RunUntil(() => _guest.CountLogged($"Cannot find NetEntity {UnknownId}") == deltas.Length);

        _guest.Runtime.MakeCurrent();
        var entity = _guest.World.CreateEntity();
        entity.Add(NetData.For(entity, UnknownId, -1));
        // Registering the entity by hand under the unknown id is what releases the held deltas.
        // The final client id of 2 depends on the last delta being applied last.
        _guest.Sync.AddNetEntity(UnknownId, entity);

        Assert.True(entity.Has<KinematicCart>());
        Assert.Equal(2, entity.Get<SpawnedForClient>().ClientId.Value);
    }

    [Fact]
    public void WhatIsHeldBackIsBounded()
    {
        var held = new HeldBackDeltas();
        // The bound is inclusive, so one id more than the limit is held and the oldest, id 0, has
        // to give way.
        for (var id = 0; id <= HeldBackDeltas.MaxIds; id++)
            held.Hold(id, [0]);
        for (var delta = 1; delta <= 100; delta++)
            held.Hold(1, [(byte)delta]);

        Assert.Empty(held.Release(0));
        // Id 1 was given 101 deltas, the first of them in the loop over the ids. The newest ones
        // are kept, so the last is 100.
        var kept = held.Release(1);
        Assert.Equal((HeldBackDeltas.MaxDeltasPerId, 100), (kept.Count, kept.Last()[0]));
    }

    [Fact]
    public void AMalformedSpawnLeavesNoEntityAndAnUpdateForADeadOneIsReported()
    {
        var doomed = Spawn(NetSpawnMode.Everyone, owner: null);
        // Removing only the guest's copy leaves its id pointing at a dead entity, which the later
        // change to the host's entity then runs into.
        _guest.World.RemoveEntity(CopyOf(doomed));
        _host.Run(1);
        var before = _guest.All<NetData>().Length;

        _host.Sync.SpawnEntity(UnknownId, Hex.Bytes("02000000 03000000 01"), doomed, NetSpawnMode.Everyone, null);
        doomed.Add<KinematicCart>();
        _host.RunUntil(() => _guest.CountLogged("is disposed") == 1);

        Assert.Equal((before, 1), (_guest.All<NetData>().Length, _guest.CountLogged("malformed delta")));
        _guest.Logged.Clear();
    }

    [Fact]
    public void AClientSpawnsNoObjectsOfItsOwnAndItsRespawnSparesTheHost()
    {
        _host.Place(new PlayerSpawnPoint());
        _guest.Place(new PlayerSpawnPoint());
        _host.World.CreateEntity<C_PlayerRespawnRequest>();
        _host.RunUntil(() => _host.All<PlayerSpawned>().Length == 1);
        var hosts = _host.All<PlayerSpawned>()[0];

        // The S_ request in the guest's own world must spawn nothing; the C_ request is the one
        // that the host answers. That makes two characters in all, the host's and the guest's.
        _guest.World.CreateEntity<S_PlayerRespawnRequest>();
        _guest.World.CreateEntity<C_PlayerRespawnRequest>();
        _host.RunUntil(() => _guest.All<SpawnedForClient>().Length == 2);
        // The host's character was spawned first, so it is at index 0 and the guest's at index 1,
        // also after the guest's has been replaced.
        var guests = _host.All<PlayerSpawned>()[1];
        Assert.True(guests.Has<NetRemote>() && CopyOf(guests).Has<NetOwner>());

        guests.Get<SceneObjectComp>().Transform.Position = Vector3.UnitY * GamePeer.KillHeight;
        _host.RunUntil(() => !guests.IsAlive && _host.All<PlayerSpawned>().Length == 2);

        Assert.Equal(hosts, _host.All<PlayerSpawned>()[0]);
        Assert.Equal(_host.ConnectionOf(_guest), _host.All<PlayerSpawned>()[1].PlayerConnection());
        Assert.Empty(_host.All<PlayerKilledEvent>());
        Assert.Single(_guest.All<PlayerSpawnRpcHolder>());
    }

    private Entity Spawn(NetSpawnMode mode, GamePeer? owner)
    {
        var entity = _host.World.CreateEntity<SceneLoading>();
        var connection = owner == null ? null : _host.ConnectionOf(owner);
        _host.World.CreateEntity(
            new NetSpawnEntityRequest { Entity = entity, Mode = mode, OwnerConnection = connection });
        // CopyOf reads the original's NetData, so that has to be there before the second half of
        // the condition runs.
        _host.RunUntil(() => entity.Has<NetData>() && CopyOf(entity).IsAlive);
        return entity;
    }

    /// <summary>
    /// With no match this gives the default entity, which is not alive; Spawn relies on that while
    /// it waits.
    /// </summary>
    private Entity CopyOf(Entity original) =>
        Array.Find(_guest.All<NetData>(), copy => copy.Get<NetData>().NetId == original.Get<NetData>().NetId);
}
