namespace Trundle.Playtest;

using Features.Framework.Network.Clients;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>A host on loopback UDP and guests that come and go. Whichever steps, the others run a frame.</summary>
public sealed class PeerParty : IDisposable
{
    private const int AnyFreePort = 0;

    private readonly List<GameDriver> _guests = [];
    private bool _isFollowing;

    public PeerParty(GameDriver host)
    {
        Host = host;
        host.Stepped += () => Follow(host);
    }

    public GameDriver Host { get; }

    public IReadOnlyList<GameDriver> Guests => _guests;

    public int Port => ((UdpTransport)((MultiTransport)Host.Resolve<NetworkManager>().Transport).Selected).Port;

    public NetworkServer Server => Host.Resolve<NetworkManager>().Server;

    /// <summary>A host that serves guests and has no player of its own.</summary>
    public void StartDedicatedHost()
    {
        Host.StartInLobby(new Launch { Tags = ["t-udp", "server"], Port = AnyFreePort });
        Host.WaitUntil(() => Server.IsStarted, "the host listens");
    }

    /// <summary>A host with a player of its own, whose client takes one of the slots.</summary>
    public void StartHost() =>
        Host.StartInLobby(new Launch { Tags = ["t-udp", "server", "client"], Port = AnyFreePort });

    /// <summary>Starts a guest, and waits until it knows its own client id.</summary>
    public GameDriver Join(bool isNewcomer = false)
    {
        var guest = Arrive(isNewcomer);
        guest.WaitInRealTime(guest.Any<LocalClient>, "the guest gets its own client entity");
        return guest;
    }

    /// <summary>Starts a guest, in the lobby or on its first run, and leaves the rest to the caller.</summary>
    /// <param name="withWindow">Draws this guest, for its screenshots, while the host takes none.</param>
    public GameDriver Arrive(bool isNewcomer = false, string language = "en", bool withWindow = false)
    {
        var guest = new GameDriver(Host.Options with { UseWindow = withWindow && Host.Options.UseWindow });
        guest.Stepped += () => Follow(guest);
        _guests.Add(guest);
        var launch = new Launch { Tags = ["t-udp", "client"], Port = Port, Language = language };
        if (isNewcomer)
            guest.Start(launch);
        else
            guest.StartInLobby(launch);

        return guest;
    }

    /// <summary>Joining brings no character; the respawn button is how a guest asks for one.</summary>
    public static void Respawn(GameDriver guest)
    {
        guest.WaitUntil(() => guest.IsShown("RespawnButton"), "the guest is offered a respawn");
        guest.Click("RespawnButton");
        guest.WaitInRealTime(() => guest.Player.IsAlive, "the guest gets a character");
        guest.WaitForPlayer();
        Expect.That(guest.Player == PeerPair.CharacterOf(guest, seenBy: guest), "the guest steers its own character");
    }

    public void Leave(GameDriver guest)
    {
        _guests.Remove(guest);
        guest.Dispose();
    }

    public void Dispose()
    {
        foreach (var guest in _guests)
            guest.Dispose();

        _guests.Clear();
    }

    private void Follow(GameDriver stepped)
    {
        if (_isFollowing)
            return;

        _isFollowing = true;
        if (stepped != Host && Host.IsRunning)
            Host.Step();

        foreach (var guest in _guests)
        {
            if (guest != stepped && guest.IsRunning)
                guest.Step();
        }

        _isFollowing = false;
        stepped.Runtime.MakeCurrent();
    }
}
