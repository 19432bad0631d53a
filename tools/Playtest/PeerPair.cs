namespace Trundle.Playtest;

using Features._TheGame.PlayerSpawn;
using Features.Framework.Network.Clients;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>A host and a guest on loopback UDP. Whichever is stepped, the other runs a frame too.</summary>
public sealed class PeerPair : IDisposable
{
    private const int AnyFreePort = 0;

    private bool _isFollowing;

    public PeerPair(GameDriver host)
    {
        Host = host;
        Guest = new GameDriver(host.Options with { UseWindow = false });
        Host.Stepped += () => Follow(Guest);
        Guest.Stepped += () => Follow(Host);
    }

    public GameDriver Host { get; }

    public GameDriver Guest { get; }

    public static int ClientIdOf(GameDriver game) => game.Resolve<NetworkManager>().Client.ClientId;

    public static Entity CharacterOf(GameDriver player, GameDriver seenBy) => Array.Find(
        seenBy.All<SpawnedForClient>(),
        character => character.Get<SpawnedForClient>().ClientId.Value == ClientIdOf(player));

    /// <summary>
    /// Starts the host in the lobby or on its first run, and the guest in the lobby; waits for the guest's full sync.
    /// </summary>
    public void Connect(bool isHostNewcomer = false)
    {
        var hosting = new Launch { Tags = ["t-udp", "server", "client"], Port = AnyFreePort };
        if (isHostNewcomer)
            Host.Start(hosting);
        else
            Host.StartInLobby(hosting);
        var udp = (UdpTransport)((MultiTransport)Host.Resolve<NetworkManager>().Transport).Selected;
        Guest.StartInLobby(new Launch { Tags = ["t-udp", "client"], Port = udp.Port });
        Guest.WaitInRealTime(Guest.Any<LocalClient>, "the guest gets its own client entity");
        Guest.WaitInRealTime(
            () => Guest.Any<RemoteClient>() && CharacterOf(Host, seenBy: Guest).IsAlive,
            "the full sync tells the guest of the host's client and character");
    }

    /// <summary>Joining brings no character; the respawn button is how a guest asks for one.</summary>
    public void RespawnGuest()
    {
        var former = Guest.Player;
        Guest.WaitUntil(() => Guest.IsShown("RespawnButton"), "the guest is offered a respawn");
        Guest.Click("RespawnButton");
        Guest.WaitInRealTime(() => Guest.Player.IsAlive && Guest.Player != former, "the guest gets a new character");
        Guest.WaitForPlayer();
    }

    public void Dispose() => Guest.Dispose();

    private void Follow(GameDriver follower)
    {
        if (_isFollowing || !follower.IsRunning)
            return;

        _isFollowing = true;
        follower.Step();
        _isFollowing = false;
    }
}
