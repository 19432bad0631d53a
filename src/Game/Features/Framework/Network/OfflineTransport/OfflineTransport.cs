/*
 * Passes packets between a server and a single client in one process by delivering them straight
 * from the send methods, with no queue between. Start and Stop lead to one method for each side,
 * guarded by a flag so that a repeated call returns false. The client's start and stop are also
 * reported to the server as those of connection 0, and stopping the server stops the client first.
 */
namespace Features.Framework.Network.OfflineTransport;

using Trundle.Engine.Networking.Transports;

/// <summary>Joins the server and one client inside the process: a packet arrives before its send returns.</summary>
public sealed class OfflineTransport : Transport
{
    private const int ClientConnectionId = 0;
    private const int PacketBytes = 1400;

    private ConnectionState _serverState;
    private ConnectionState _clientState;
    /// <summary>
    /// The flags are set before Started is reported and cleared after Stopped is, so a start of the
    /// same side made from inside either report returns false.
    /// </summary>
    private bool _serverStarted;
    private bool _clientStarted;

    public override bool Start(NetworkSide side) => side == NetworkSide.Server ? StartServer() : StartClient();

    public override bool Stop(NetworkSide side) => side == NetworkSide.Server ? StopServer() : StopClient();

    /// <summary>
    /// The immediately argument makes no difference, as no packets are waiting here. Any id but 0
    /// gives false.
    /// </summary>
    public override bool StopConnection(int connectionId, bool immediately) =>
        connectionId == ClientConnectionId && StopClient();

    public override void Shutdown() => StopServer();

    public override ConnectionState StateOf(NetworkSide side) =>
        side == NetworkSide.Server ? _serverState : _clientState;

    public override ConnectionState StateOfConnection(int connectionId) =>
        connectionId == ClientConnectionId ? ConnectionState.Started : ConnectionState.Stopped;

    public override string AddressOf(int connectionId) => "offline://127.0.0.1";

    public override ReadOnlySpan<byte> GreetingOf(int connectionId) =>
        connectionId == ClientConnectionId ? Greeting : [];

    public override int MaxPacketSize(Channel channel) => PacketBytes;

    public override void SendToServer(Channel channel, ArraySegment<byte> data)
    {
        // A packet is dropped without an error unless the client is started. Delivery runs inside
        // this call, so the server's reply may arrive before it returns.
        if (_clientState == ConnectionState.Started)
            DeliverToServer(data, channel, ClientConnectionId);
    }

    public override void SendToClient(Channel channel, ArraySegment<byte> data, int connectionId)
    {
        // Needs a started server and id 0; a packet for any other connection is dropped silently.
        if (_serverState == ConnectionState.Started && connectionId == ClientConnectionId)
            DeliverToClient(data, channel);
    }

    private bool StartServer()
    {
        if (_serverStarted)
            return false;

        _serverStarted = true;
        SetState(NetworkSide.Server, ConnectionState.Started);
        return true;
    }

    private bool StartClient()
    {
        if (_clientStarted)
            return false;

        // The client side is up before the server hears of it, so that it can answer the server's welcome at once.
        _clientStarted = true;
        SetState(NetworkSide.Client, ConnectionState.Started);
        ReportRemoteState(ConnectionState.Started, ClientConnectionId);
        return true;
    }

    private bool StopServer()
    {
        if (!_serverStarted)
            return false;

        // The client goes first, while the server still counts as Started, so the server hears of
        // the lost connection before its own stop.
        StopClient();
        SetState(NetworkSide.Server, ConnectionState.Stopped);
        _serverStarted = false;
        return true;
    }

    private bool StopClient()
    {
        if (!_clientStarted)
            return false;

        // The server hears of the stop while the client's state is still Started; the client's own
        // state changes after that.
        ReportRemoteState(ConnectionState.Stopped, ClientConnectionId);
        SetState(NetworkSide.Client, ConnectionState.Stopped);
        _clientStarted = false;
        return true;
    }

    private void SetState(NetworkSide side, ConnectionState state)
    {
        if (side == NetworkSide.Server)
            _serverState = state;
        else
            _clientState = state;

        // Reported after the state is stored, so that a handler that asks StateOf or sends a
        // packet at once meets the new state.
        ReportState(side, state);
    }
}
