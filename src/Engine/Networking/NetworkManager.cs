namespace Trundle.Engine.Networking;

using Trundle.Engine.Networking.Transports;

/// <summary>This peer's end of a session: a server side, a client side, or both (a host).</summary>
public sealed class NetworkManager : SceneBehaviour
{
    public NetworkManager(Transport transport)
    {
        Transport = transport;
        Server = new NetworkServer(this);
        Client = new NetworkClient(this);
        PeerLines = new PeerLines(() => Runtime.Clock.UnscaledTime);
    }

    public Transport Transport { get; }

    public NetworkServer Server { get; }

    public NetworkClient Client { get; }

    public NetworkBlueprints Blueprints { get; } = new();

    /// <summary>Where lines go that a peer's messages or connections cause, so that no peer floods the log.</summary>
    public PeerLines PeerLines { get; }

    /// <summary>A client that is not also the server, and so holds only copies of the objects.</summary>
    public bool IsClientOnly => Client.IsStarted && !Server.IsStarted;

    protected override void OnWake()
    {
        Runtime.Loop.On(FramePhase.Network, Receive);
        Runtime.Loop.On(FramePhase.EndOfFrame, Send);
    }

    protected override void OnDestroyed()
    {
        Transport.Stop(NetworkSide.Client);
        Transport.Shutdown();
    }

    private void Receive()
    {
        Server.AdvanceAdmission(Runtime.Clock.UnscaledDeltaTime);
        Transport.ProcessIncoming();
        PeerLines.Flush();
        if (Server.IsStarted)
            Server.DropUnloaded();
    }

    private void Send()
    {
        Server.PublishParents();
        Transport.ProcessOutgoing();
    }
}
