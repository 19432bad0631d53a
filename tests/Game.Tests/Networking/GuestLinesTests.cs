namespace Trundle.Game.Tests.Networking;

using Features._TheGame.PlayerSpawn;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Framework.Network.Clients;
using Features.Framework.Network.Spawn;
using Features.Framework.NetworkData;
using Trundle.Engine.Networking;

public sealed class GuestLinesTests : IDisposable
{
    private const int Times = 10;
    private const int FramesPerMinute = (int)PeerLines.SummarySeconds * 60;
    private const string AddTag = "01000000 03000000 01";
    private const string RemoveTag = "01000000 03000000 03";

    private readonly GamePeer _host = new("t-udp,server,client");
    private readonly GamePeer _guest;

    public GuestLinesTests()
    {
        _host.RunUntil(() => _host.All<LocalClient>().Length == 1);
        _guest = _host.Join();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AGuestsDeltasAndRespawnsCostTheHostAFewLinesAMinuteWhileItsOwnPlayKeepsEveryLine()
    {
        _host.Place(new PlayerSpawnPoint());
        _guest.Place(new PlayerSpawnPoint());
        var (hosts, guests) = (Spawn(owner: null), Spawn(owner: _guest).Get<NetData>().NetId);
        var guest = _host.ConnectionOf(_guest);
        for (var time = 0; time < Times; time++)
        {
            _host.Runtime.MakeCurrent();
            if (time % 2 == 0)
                hosts.Add<KinematicCart>();
            else
                hosts.Remove<KinematicCart>();

            _host.World.CreateEntity<C_PlayerRespawnRequest>();
            _guest.Runtime.MakeCurrent();
            _guest.Sync.UpdateEntity(guests, Hex.Bytes(time % 2 == 0 ? AddTag : RemoveTag), asServer: false);
            _guest.World.CreateEntity<C_PlayerRespawnRequest>();
            _host.Run(1);
        }

        _host.Run(FramesPerMinute);

        var hostsId = hosts.Get<NetData>().NetId;
        Assert.Equal(Times, _host.CountLogged($"SM: UpdateEntity(netId:{hostsId},"));
        Assert.Equal(Times, _host.CountLogged($"Respawn player - server - from {_host.ConnectionOf(_host)}"));
        Assert.Equal(PeerLines.LinesPerMinute, _host.CountLogged($"Respawn player - server - from {guest}"));
        Assert.Equal(PeerLines.LinesPerMinute, _host.CountLogged($"SM: RpcServerUpdateEntity(netId:{guests},"));
        Assert.Equal(1, _host.CountLogged($"SM: RpcServerUpdateEntity: {Times - PeerLines.LinesPerMinute} more"));
    }

    private Entity Spawn(GamePeer? owner)
    {
        var entity = _host.World.CreateEntity<SceneLoading>();
        var connection = owner == null ? null : _host.ConnectionOf(owner);
        _host.World.CreateEntity(
            new NetSpawnEntityRequest { Entity = entity, Mode = NetSpawnMode.Everyone, OwnerConnection = connection });
        _host.RunUntil(() => entity.Has<NetData>() && Array.Exists(
            (owner ?? _guest).All<NetData>(), copy => copy.Get<NetData>().NetId == entity.Get<NetData>().NetId));
        return entity;
    }
}
