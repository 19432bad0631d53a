namespace Trundle.Game.Tests.Networking;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Features.Framework.Network.Owners;

/// <summary>
/// Each peer's own player is the character that its own client plays, on every frame: from the spawn, through the
/// host's taking over a guest's character as it does while seating it, and after a guest has left in the middle of it.
/// </summary>
public sealed class OwnPlayerTests
{
    private const int HandoverFrames = 15;

    [Theory]
    [InlineData("t-udp,server,client")]
    [InlineData("t-udp,server")]
    public void NoPeerTakesAnotherPeersCharacterForItsOwn(string hostTags)
    {
        using var host = new GamePeer(hostTags);
        var hasPlayer = hostTags.EndsWith("client", StringComparison.Ordinal);
        host.RunUntil(() => host.Network.Server.IsStarted && (!hasPlayer || host.All<LocalClient>().Length == 1));
        var guest = new GamePeer("t-udp,client", host.Udp.Port);
        host.Guests.Add(guest);
        host.RunUntil(() => guest.All<LocalClient>().Length == 1);
        host.Place(new PlayerSpawnPoint());
        guest.Place(new PlayerSpawnPoint());

        var hosts = default(Entity);
        if (hasPlayer)
        {
            host.World.CreateEntity<C_PlayerRespawnRequest>();
            host.RunUntil(() => Watch(host, hosts = PlayedFor(host, host)) && hosts.Has<PlayerSettled>());
        }

        var guests = default(Entity);
        guest.World.CreateEntity<C_PlayerRespawnRequest>();
        host.RunUntil(() =>
            Watch(host, hosts) & Watch(guest, guests = PlayedFor(guest, guest))
            && guests.Has<PlayerSettled>() && PlayedFor(guest, host).Has<PlayerSettled>());
        Assert.Single(guest.World.LocalPlayers().Build().ToArray());

        // As the host does while it seats a guest's character: the guest no longer controls it, the host does.
        var onHost = PlayedFor(guest, host);
        var rider = onHost.Get<NetObject>().NetworkObject;
        rider.RemoveOwnership();
        host.RunUntil(() =>
            Watch(host, hosts) & Watch(guest, guests) && onHost.Has<NetOwner>() && guests.Has<NetRemote>());
        for (var frame = 0; frame < HandoverFrames; frame++)
        {
            host.Run(1);
            Assert.True(Watch(host, hosts) & Watch(guest, guests) && Exactly(guest, guests));
        }

        host.Guests.Remove(guest);
        guest.Dispose();
        host.RunUntil(() => Watch(host, hosts) && !onHost.IsAlive);
        Assert.Equal(hasPlayer ? [hosts] : [], host.World.LocalPlayers().Build().ToArray());
    }

    /// <summary>
    /// A guest's delta that says its character was spawned for another is refused by the host; were one to get
    /// through, the guest it names still takes no character for its own that the host has not given it, and takes
    /// the one that it asks for.
    /// </summary>
    [Fact]
    public void AGuestTakesNoCharacterForItsOwnThatAnotherGuestSaysIsForIt()
    {
        using var host = new GamePeer("t-udp,server,client");
        host.RunUntil(() => host.All<LocalClient>().Length == 1);
        var cheat = host.Join();
        host.Place(new PlayerSpawnPoint());
        cheat.Place(new PlayerSpawnPoint());
        cheat.World.CreateEntity<C_PlayerRespawnRequest>();
        host.RunUntil(() => PlayedFor(cheat, cheat).Has<PlayerSettled>());

        var (nextGuest, onHost) = (cheat.Network.Client.ClientId + 1, PlayedFor(cheat, host));
        PlayedFor(cheat, cheat).Get<SpawnedForClient>().ClientId.Value = nextGuest;
        host.Run(frames: 30);
        Assert.Equal(cheat.Network.Client.ClientId, onHost.Get<SpawnedForClient>().ClientId.Value);

        // As though the delta had got through: every peer that joins now hears that it is the next guest's.
        host.Runtime.MakeCurrent();
        onHost.Get<SpawnedForClient>().ClientId.Value = nextGuest;
        var victim = host.Join();
        Assert.Equal(nextGuest, victim.Network.Client.ClientId);
        victim.Place(new PlayerSpawnPoint());
        var cheats = default(Entity);
        host.RunUntil(() => (cheats = PlayedFor(victim, victim)).Has<PlayerSettled>());

        var own = default(Entity);
        victim.World.CreateEntity<C_PlayerRespawnRequest>();
        host.RunUntil(() => Watch(victim, own = OwnedBy(victim)) && own.IsAlive && own.Has<PlayerSettled>());
        host.Run();
        Assert.True(own != cheats && Exactly(victim, own));
    }

    private static Entity PlayedFor(GamePeer player, GamePeer seenBy) => Array.Find(
        seenBy.All<SpawnedForClient>(),
        character => character.Get<SpawnedForClient>().ClientId.Value == player.Network.Client.ClientId);

    /// <summary>The character whose object the peer's own client controls.</summary>
    private static Entity OwnedBy(GamePeer peer) => Array.Find(
        peer.All<SpawnedForClient>(),
        character => character.Has<NetObject>() && character.Get<NetObject>().NetworkObject.IsOwner);

    /// <summary>Fails if the peer takes any character but its own for its own player; true to go on.</summary>
    private static bool Watch(GamePeer peer, Entity own)
    {
        Assert.All(peer.World.LocalPlayers().Build().ToArray(), each => Assert.Equal(own, each));
        return true;
    }

    private static bool Exactly(GamePeer peer, Entity own) =>
        peer.World.LocalPlayers().Build().ToArray() is [var only] && only == own;
}
