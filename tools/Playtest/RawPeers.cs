namespace Trundle.Playtest;

using System.Net;
using System.Threading;
using LiteNetLib;
using Trundle.Engine.Networking.Transports;

/// <summary>
/// Bare sockets that connect to a host on loopback with the game's key, and are no game: silent ones never greet,
/// greeters greet and say that they have loaded and then say nothing. Refused or dropped ones connect again each
/// time they are kept up.
/// </summary>
public sealed class RawPeers : IDisposable
{
    private const byte HelloWithoutToken = 1;
    private const byte Loaded = 3;

    private readonly List<LiteNetManager> _sockets = [];
    private readonly IPEndPoint _host;
    private int _ends;

    public RawPeers(int port, int count, bool greet)
    {
        _host = new IPEndPoint(IPAddress.Loopback, port);
        for (var index = 0; index < count; index++)
        {
            var listener = new EventBasedLiteNetListener();
            if (greet)
            {
                listener.PeerConnectedEvent += peer =>
                {
                    peer.Send([HelloWithoutToken, 0], DeliveryMethod.ReliableOrdered);
                    peer.Send([Loaded], DeliveryMethod.ReliableOrdered);
                };
            }

            listener.PeerDisconnectedEvent += (_, _) => Interlocked.Increment(ref _ends);
            var socket = new LiteNetManager(listener) { UnsyncedEvents = true };
            socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
            _sockets.Add(socket);
        }

        KeepUp();
    }

    /// <summary>How many times a connection of these has been refused or has ended.</summary>
    public int Ends => Volatile.Read(ref _ends);

    /// <summary>Connects each socket that has no connection, at once.</summary>
    public void KeepUp()
    {
        foreach (var socket in _sockets)
        {
            if (socket.ConnectedPeersCount == 0)
                socket.Connect(_host, UdpTransport.ConnectionKey);
        }
    }

    public void Dispose() => _sockets.ForEach(socket => socket.Stop());
}
