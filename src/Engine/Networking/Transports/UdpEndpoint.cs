namespace Trundle.Engine.Networking.Transports;

using System.Diagnostics;
using System.Net;
using LiteNetLib;

/// <summary>One socket, driven from the frame loop instead of from threads of its own.</summary>
internal sealed class UdpEndpoint
{
    private const int TimeoutMs = 15_000;
    private const int ConnectAttempts = 60;
    private const int MaxFragments = 256;
    private const int MaxPacketsPerFrame = 1024;

    // A long frame, such as a map load, is our own silence and must not count against the other side.
    private const float LongestStepMs = 250;

    private readonly LiteNetManager _socket;
    private long _flushedAt = Stopwatch.GetTimestamp();
    private bool _inLibrary;
    private bool _closing;

    private UdpEndpoint(LiteNetManager socket) => _socket = socket;

    public int LocalPort => _socket.LocalPort;

    public int PeerCount => _socket.GetPeersCount(LiteNetLib.ConnectionState.Any);

    public static UdpEndpoint? Open(ILiteNetEventListener listener, IPAddress address, int port)
    {
        var socket = new LiteNetManager(listener)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = TimeoutMs,
            MaxConnectAttempts = ConnectAttempts,
            MaxFragmentsCount = MaxFragments,
            MaxPacketPerManualReceive = MaxPacketsPerFrame,
        };
        return socket.StartInManualMode(address, IPAddress.IPv6Loopback, port) ? new UdpEndpoint(socket) : null;
    }

    public void Connect(IPEndPoint server, LiteNetLib.Utils.NetDataWriter request) => _socket.Connect(server, request);

    public void Receive() => Drive(static (socket, _) => socket.PollEvents(), 0);

    public void Flush()
    {
        var elapsedMs = (float)Stopwatch.GetElapsedTime(_flushedAt).TotalMilliseconds;
        _flushedAt = Stopwatch.GetTimestamp();
        Drive(static (socket, stepMs) => socket.ManualUpdate(stepMs), Math.Min(elapsedMs, LongestStepMs));
    }

    /// <summary>Safe to call from an event: the socket then closes once the library has returned.</summary>
    public void Close()
    {
        _closing = true;
        if (!_inLibrary)
            _socket.Stop();
    }

    private void Drive(Action<LiteNetManager, float> step, float stepMs)
    {
        _inLibrary = true;
        try
        {
            step(_socket, stepMs);
        }
        finally
        {
            _inLibrary = false;
            if (_closing)
                _socket.Stop();
        }
    }
}
