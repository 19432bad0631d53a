/*
 * Checks how a session comes up: which transport and sides the tags select, what holds the start
 * back, and what survives a restart of the server. Each test builds its own peer and runs its
 * frames by hand, so the state can be read between two steps of the start. The last two tests
 * cover the loading of network blueprints and the announcing of reachability.
 */
namespace Trundle.Game.Tests.Networking;

using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Features.Framework.Network.Owners;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

public sealed class SessionStartTests
{
    /// <summary>
    /// Without tags both sides run offline. When both transports are named the later one wins, as
    /// rows two and three show, and a transport without a side starts nothing.
    /// </summary>
    [Theory]
    [InlineData("", false, true, true)]
    [InlineData("t-udp,t-offline,server,client", false, true, true)]
    [InlineData("t-offline,t-udp,server", true, true, false)]
    [InlineData("t-udp", false, false, false)]
    public void TheTagsChooseTheTransportAndTheSides(string tags, bool listens, bool server, bool client)
    {
        using var peer = new GamePeer(tags);
        peer.Run();

        Assert.Equal(listens, peer.Udp.StateOf(NetworkSide.Server) == ConnectionState.Started);
        Assert.Equal((server, client), (peer.Network.Server.IsStarted, peer.Network.Client.IsStarted));
    }

    [Fact]
    public void TheSessionWaitsForBlueprintsAndHasOneSyncManagerForGood()
    {
        using var host = new GamePeer();
        var loading = host.World.CreateEntity<BlueprintLoading>();
        host.Run();
        Assert.False(host.Network.Server.IsStarted);

        host.World.RemoveEntity(loading);
        host.Run();
        var client = Assert.Single(host.All<LocalClient>());
        Assert.Equal((0, 1), (client.Get<NetClient>().ClientId.Value, client.Get<NetData>().NetId));
        Assert.Equal(-1, Assert.Single(host.All<NetOwner>()).Get<NetData>().OwnerClientId);

        // Only the server is started again, so no client comes back, while the sync manager must
        // not be made a second time.
        host.Network.Server.Stop();
        host.Network.Server.Start();
        host.Run();
        Assert.Single(host.All<SyncManagerHolder>());
        Assert.Empty(host.All<NetClient>());
    }

    [Fact]
    public async Task ABlueprintWithoutANetworkObjectIsNotRegistered()
    {
        using var host = new GamePeer();
        host.Runtime.Assets.AddBlueprint("Plain", root => root.Add<SceneObjectLink>());

        var loading = NetUtils.LoadAndRegisterBlueprint(host.Network, "Plain");
        host.Run();

        // The load moves on with the frames run above. Checking this before the await makes a
        // stuck load fail instead of hang.
        Assert.True(loading.IsCompleted);
        Assert.Null(await loading);
        Assert.DoesNotContain(host.Runtime.Scenes.AllObjects, found => found.Name == "Plain");
    }

    [Fact]
    public void EachChangeOfReachabilityIsAnnouncedForOneTick()
    {
        using var host = new GamePeer();
        var probes = 0;
        // Probes 1 and 2 succeed, 3 and 4 fail, 5 and 6 succeed: three changes, counting the first
        // result. Collecting after each frame would list an event twice if it outlived its tick.
        host.Runtime.Module<Reachability>().Probe = () => ++probes is not (3 or 4);
        var announced = new List<bool>();

        while (probes < 6)
        {
            host.Run(1);
            announced.AddRange(
                host.All<InternetStatusChangedEvent>().Select(e => e.Get<InternetStatusChangedEvent>().HasInternet));
        }

        Assert.Equal([true, false, true], announced);
    }
}
