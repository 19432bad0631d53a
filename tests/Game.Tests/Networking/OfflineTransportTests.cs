/*
 * Checks a transport that joins a server side and a client side inside one object. The constructor
 * writes each state change and each arrival as a line into one shared list, so the tests can
 * compare what happened and also in which order. xUnit builds a new instance for each test, so
 * each begins with a fresh transport and an empty list.
 */
namespace Trundle.Game.Tests.Networking;

using Features.Framework.Network.OfflineTransport;
using Trundle.Engine.Networking.Transports;

public sealed class OfflineTransportTests
{
    private readonly OfflineTransport _transport = new();
    private readonly List<string> _events = [];

    public OfflineTransportTests()
    {
        _transport.ServerStateChanged += (state, _) => _events.Add($"server {state}");
        _transport.ClientStateChanged += (state, _) => _events.Add($"client {state}");
        _transport.RemoteStateChanged += (state, id, _) => _events.Add($"remote {id} {state}");
        _transport.ServerReceived += (data, _, _, _) => _events.Add($"server got {data.Count}");
        _transport.ClientReceived += (data, _, _) => _events.Add($"client got {data.Count}");
    }

    [Fact]
    public void TheSidesStartAndStopOnceAndInOrder()
    {
        Assert.True(_transport.Start(NetworkSide.Server) && _transport.Start(NetworkSide.Client));
        Assert.False(_transport.Start(NetworkSide.Server) || _transport.Start(NetworkSide.Client));
        // The one client has id 0, so there is no connection 1 to stop: the call returns false and
        // adds no line.
        Assert.False(_transport.StopConnection(1, immediately: true));
        _transport.Shutdown();
        Assert.False(_transport.Stop(NetworkSide.Server) || _transport.Stop(NetworkSide.Client));

        Assert.Equal(
            "server Started, client Started, remote 0 Started, remote 0 Stopped, client Stopped, server Stopped",
            string.Join(", ", _events));
    }

    [Fact]
    public void DataArrivesAtOnceAndWholeButOnlyFromARunningSideToTheOneClient()
    {
        // Neither side runs yet, so both of these sends are dropped, as is the later one to client
        // 1. Only the sizes 5000 and 4 remain in the list.
        _transport.SendToServer(Channel.Reliable, new byte[1]);
        _transport.SendToClient(Channel.Reliable, new byte[2], 0);
        _transport.Start(NetworkSide.Server);
        _transport.Start(NetworkSide.Client);
        _transport.SendToClient(Channel.Reliable, new byte[3], 1);
        _transport.SendToClient(Channel.Unreliable, new byte[5000], 0);
        _transport.SendToServer(Channel.Reliable, new byte[4]);

        Assert.Equal(["client got 5000", "server got 4"], _events.Where(line => line.Contains("got")));
    }
}
