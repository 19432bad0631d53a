/*
 * Checks that a guest's messages cannot fill the logs of the host or of another guest, while the
 * host's own actions keep a line each. A host and one guest are connected in the constructor; the
 * tests then send deltas and respawn requests frame by frame and count log lines by fragment.
 * Running a further summary period afterwards brings out the single lines that count what was held
 * back. Spawn and OwnCharacter supply the entities whose ids the deltas name.
 */
namespace Trundle.Game.Tests.Networking;

using Features._TheGame.PlayerSpawn;
using Features._TheGame.PlayerSpawn.Rpc;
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
    /// <summary>
    /// Simulated frames in one summary period, after which the held-back counts are written.
    /// </summary>
    private const int FramesPerMinute = (int)PeerLines.SummarySeconds * FramesPerSecond;
    /// <summary>
    /// One component, index 3 (KinematicCart), operation 1 for add; RemoveTag has operation 3.
    /// </summary>
    private const string AddTag = "01000000 03000000 01";
    private const string RemoveTag = "01000000 03000000 03";
    /// <summary>
    /// Updates index 0, CharacterInput, with flag 01 and InteractPressed true.
    /// </summary>
    private const string InteractTag = "01000000 00000000 02 01 01";
    private const int FramesPerSecond = 60;
    private const int FloodFrames = 5 * FramesPerSecond;
    private const int MessagesPerFrame = 10;
    /// <summary>
    /// Far above the ids handed out in a test; with the frame number added, each frame names a
    /// different absent entity.
    /// </summary>
    private const int NotYetSpawnedId = 100_000;

    // A few lines of each of the kinds that the flood causes, and the guest's own few meanwhile.
    private const int MostWatcherLines = 30;

    private readonly GamePeer _host = new("t-udp,server,client");
    private readonly GamePeer _guest;

    public GuestLinesTests()
    {
        _host.RunUntil(() => _host.All<LocalClient>().Length == 1);
        _guest = _host.Join();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AGuestsDeltasCostTheHostAFewLinesAMinuteWhileItsOwnPlayKeepsEveryLine()
    {
        _host.Place(new PlayerSpawnPoint());
        var (hosts, guests) = (Spawn(owner: null), Spawn(owner: _guest).Get<NetData>().NetId);
        for (var time = 0; time < Times; time++)
        {
            _host.Runtime.MakeCurrent();
            // Alternating add and remove gives the host's entity a real change each frame; a
            // repeated add would send nothing.
            if (time % 2 == 0)
                hosts.Add<KinematicCart>();
            else
                hosts.Remove<KinematicCart>();

            _host.World.CreateEntity<C_PlayerRespawnRequest>();
            // The call below acts for the guest, so its runtime must be current; the next round
            // switches back to the host.
            _guest.Runtime.MakeCurrent();
            _guest.Sync.UpdateEntity(guests, Hex.Bytes(time % 2 == 0 ? AddTag : RemoveTag), asServer: false);
            _host.Run(1);
        }

        _host.Run(FramesPerMinute);

        var hostsId = hosts.Get<NetData>().NetId;
        Assert.Equal(Times, _host.CountLogged($"SM: UpdateEntity(netId:{hostsId},"));
        Assert.Equal(Times, _host.CountLogged($"Respawn player - server - from {_host.ConnectionOf(_host)}"));
        // Of the guest's ten deltas only the first LinesPerMinute get a line, and the rest appear
        // as one count. The host's own ten deltas and ten respawns above are all logged.
        Assert.Equal(PeerLines.LinesPerMinute, _host.CountLogged($"SM: RpcServerUpdateEntity(netId:{guests},"));
        Assert.Equal(1, _host.CountLogged($"SM: RpcServerUpdateEntity: {Times - PeerLines.LinesPerMinute} more"));
    }

    /// <summary>
    /// A guest that asks for a character and sends deltas every frame for a few seconds gets a character about once a
    /// second, and another guest, which hears of each character and of deltas for entities it does not have yet,
    /// writes a few lines of each kind and, a minute on, their counts.
    /// </summary>
    [Fact]
    public void AGuestsFloodSpawnsAtAPlayersPaceAndCostsAnotherGuestAFewLinesAMinute()
    {
        var watcher = _host.Join();
        var flooder = _guest;
        var fromFlooder = $"Respawn player - server - from {_host.ConnectionOf(flooder)}";
        Array.ForEach([_host, flooder, watcher], peer => peer.Place(new PlayerSpawnPoint()));
        // Lines from joining are left out of the flood's count.
        var linesBefore = watcher.Logged.Count;
        var spawned = new HashSet<Entity>();
        for (var frame = 0; frame < FloodFrames; frame++)
        {
            flooder.Runtime.MakeCurrent();
            for (var message = 0; message < MessagesPerFrame; message++)
            {
                flooder.World.CreateEntity<C_PlayerRespawnRequest>();
                // Null until the flooder has received its first character, so the earliest frames
                // send only respawn requests.
                if (OwnCharacter(flooder) is { } own)
                    flooder.Sync.UpdateEntity(own, Hex.Bytes(InteractTag), asServer: false);
            }

            // As deltas that outrun their entity's spawn do on a slow network.
            _host.Runtime.MakeCurrent();
            _host.Sync.UpdateEntity(NotYetSpawnedId + frame, Hex.Bytes(InteractTag), asServer: true);
            _host.Run(1);
            // Characters replace one another, so the distinct ones are collected each frame; a
            // look at the end would miss those already gone.
            spawned.UnionWith(Array.FindAll(_host.All<SpawnedForClient>(), IsFlooders));
        }

        // 300 frames are 5 seconds, divided by the pace for guests. With a pace of one second that
        // gives 5, and 4 to 6 are accepted because the first and last may fall on either side of
        // the window.
        var respawns = (int)(FloodFrames / FramesPerSecond / S_PlayerRespawnSystem.GuestRespawnSeconds);
        Assert.InRange(spawned.Count, respawns - 1, respawns + 1);
        var flood = watcher.Logged.Skip(linesBefore).ToList();
        Assert.InRange(flood.Count, 1, MostWatcherLines);
        // The lower bound of 1 shows that the flood did reach the watcher, so a low count cannot
        // come from silence.
        foreach (var fragment in (string[])["SM: RpcUpdateEntity(", "SM: LocalUpdateEntity(", "Cannot find NetEntity"])
            Assert.InRange(flood.Count(line => line.Message.Contains(fragment)), 1, PeerLines.LinesPerMinute);

        _host.Run(FramesPerMinute);
        Assert.Equal(1, watcher.CountLogged("SM: RpcUpdateEntity: "));
        Assert.Equal(1, watcher.CountLogged("SM: a delta for an entity not yet here: "));
        Assert.Equal(PeerLines.LinesPerMinute, _host.CountLogged(fromFlooder));
        Assert.Equal(1, _host.CountLogged("Respawn player - server - asked again within a second: "));
        // The flooder is slowed down but stays connected.
        Assert.NotNull(_host.Network.Server.FindConnection(flooder.Network.Client.ClientId));

        bool IsFlooders(Entity character) =>
            character.Get<SpawnedForClient>().ClientId.Value == flooder.Network.Client.ClientId;
    }

    private static int? OwnCharacter(GamePeer peer)
    {
        var own = Array.Find(
            peer.All<SpawnedForClient>(),
            character => character.Get<SpawnedForClient>().ClientId.Value == peer.Network.Client.ClientId);
        // Array.Find returns a default entity when nothing matches, and that is not alive.
        return own.IsAlive ? own.Get<NetData>().NetId : null;
    }

    /// <summary>
    /// Makes a networked entity on the host and waits until its copy has reached the owner, or
    /// _guest when there is no owner. Without the wait, a delta could name an id the guest does not
    /// have yet.
    /// </summary>
    private Entity Spawn(GamePeer? owner)
    {
        var entity = _host.World.CreateEntity<SceneLoading>();
        var connection = owner == null ? null : _host.ConnectionOf(owner);
        _host.World.CreateEntity(
            new NetSpawnEntityRequest { Entity = entity, Mode = NetSpawnMode.Everyone, OwnerConnection = connection });
        // NetData is checked first because the id cannot be read before the host has assigned it.
        _host.RunUntil(() => entity.Has<NetData>() && Array.Exists(
            (owner ?? _guest).All<NetData>(), copy => copy.Get<NetData>().NetId == entity.Get<NetData>().NetId));
        return entity;
    }
}
