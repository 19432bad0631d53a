/*
 * Passes calls down to the selected transport and passes the events of the held ones up as its
 * own. The constructor numbers and subscribes to the transports once, so Select only has to change
 * which one receives the calls. Reports go out with this object's Index, which Select keeps equal
 * to the selected transport's.
 */
namespace Trundle.Engine.Networking.Transports;

/// <summary>
/// Holds several transports and runs the session on the selected one. The others stay closed, so a
/// game played alone never opens a socket.
/// </summary>
public sealed class MultiTransport : Transport
{
    private readonly Transport[] _transports;

    /// <summary>The first of <paramref name="transports"/> starts out selected.</summary>
    public MultiTransport(params Transport[] transports)
    {
        // At least one transport is needed, as the first is selected here; an empty list throws.
        _transports = transports;
        Selected = transports[0];
        for (var index = 0; index < transports.Length; index++)
        {
            transports[index].Index = index;
            Forward(transports[index]);
        }
    }

    public Transport Selected { get; private set; }

    public override ClientEnding ClientEnding => Selected.ClientEnding;

    public override byte[] Greeting
    {
        get => Selected.Greeting;
        set
        {
            // Given to the unselected ones as well, so that a later Select finds the greeting
            // already in place.
            foreach (var transport in _transports)
                transport.Greeting = value;
        }
    }

    public void Select<T>()
        where T : Transport
    {
        // Takes the first transport of the type and throws if there is none. It neither stops the
        // old one nor starts the new one, and from here on only the new one is processed.
        Selected = _transports.OfType<T>().First();
        Index = Selected.Index;
    }

    public override bool Start(NetworkSide side) => Selected.Start(side);

    public override bool Stop(NetworkSide side) => Selected.Stop(side);

    public override bool StopConnection(int connectionId, bool immediately) =>
        Selected.StopConnection(connectionId, immediately);

    public override void Shutdown()
    {
        // Reaches the unselected ones too, since one may still run from before a Select.
        foreach (var transport in _transports)
            transport.Shutdown();
    }

    public override ConnectionState StateOf(NetworkSide side) => Selected.StateOf(side);

    public override ConnectionState StateOfConnection(int connectionId) => Selected.StateOfConnection(connectionId);

    public override string AddressOf(int connectionId) => Selected.AddressOf(connectionId);

    public override string EndpointOf(int connectionId) => Selected.EndpointOf(connectionId);

    public override ReadOnlySpan<byte> GreetingOf(int connectionId) => Selected.GreetingOf(connectionId);

    public override int MaxPacketSize(Channel channel) => Selected.MaxPacketSize(channel);

    public override void SendToServer(Channel channel, ArraySegment<byte> data) =>
        Selected.SendToServer(channel, data);

    public override void SendToClient(Channel channel, ArraySegment<byte> data, int connectionId) =>
        Selected.SendToClient(channel, data, connectionId);

    public override void ProcessIncoming() => Selected.ProcessIncoming();

    public override void ProcessOutgoing() => Selected.ProcessOutgoing();

    private void Forward(Transport transport)
    {
        // Decide reads this object's Admitting at each request, so a handler set after
        // construction still counts.
        transport.Admitting = (in ConnectRequest request) => Decide(request);
        transport.ServerStateChanged += (state, _) => ReportState(NetworkSide.Server, state);
        // The sender's own index is dropped; ReportState puts in this object's.
        transport.ClientStateChanged += (state, _) => ReportState(NetworkSide.Client, state);
        transport.RemoteStateChanged += (state, connectionId, _) => ReportRemoteState(state, connectionId);
        transport.ServerReceived += (data, channel, connectionId, _) => DeliverToServer(data, channel, connectionId);
        transport.ClientReceived += (data, channel, _) => DeliverToClient(data, channel);
    }
}
