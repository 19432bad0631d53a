/*
 * Checks how fast the host replaces a guest's character, whether the guest asks for it or the
 * character dies or travels. Each test runs a connected host and guest, has the guest request a
 * first character, and follows the current one through the host's world. Time is simulated at 60
 * frames a second, so the expected counts follow from the frames run.
 */
namespace Trundle.Game.Tests.Networking;

using Features._TheGame.PlayerSpawn;
using Features.Framework.Core;
using Features.Framework.Network.Clients;
using Features.Framework.NetworkData;

/// <summary>A guest's characters come no faster than a player presses Respawn, and no press of its is lost.</summary>
public sealed class GuestRespawnPaceTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private const int Seconds = 5;
    private const string Target = "portal's target";

    private readonly GamePeer _host = new("t-udp,server,client");
    private readonly GamePeer _guest;

    public GuestRespawnPaceTests()
    {
        _host.RunUntil(() => _host.All<LocalClient>().Length == 1);
        _guest = _host.Join();
        Array.ForEach([_host, _guest], peer => peer.Place(new PlayerSpawnPoint()));
        // The second point has an id, so the portal case can request it by name.
        Array.ForEach([_host, _guest], peer => peer.Place(new PlayerSpawnPoint { Id = Target }));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASecondPressWithinASecondIsTakenOnceTheSecondIsUp()
    {
        _guest.World.CreateEntity<C_PlayerRespawnRequest>();
        _host.RunUntil(() => Current().IsAlive);
        var first = Current();
        _guest.World.CreateEntity<C_PlayerRespawnRequest>();
        // Thirty frames are half a second, too early for a replacement, so the first character
        // must still stand. The wait below then succeeds without a further press, which shows the
        // second was kept.
        _host.Run(FramesPerSecond / 2);
        Assert.Equal(first, Current());

        // Between two characters Current gives a default entity, so being different is not enough
        // and the new one must be alive.
        _host.RunUntil(() => Current() is { IsAlive: true } next && next != first);
    }

    /// <summary>As a guest's poses below the kill height, or in and out of a portal, make the host do.</summary>
    [Theory]
    [InlineData("falls")]
    [InlineData("portals")]
    public void ACharacterThatDiesOrTravelsAsSoonAsItAppearsIsReplacedOnceASecond(string how)
    {
        _guest.World.CreateEntity<C_PlayerRespawnRequest>();
        _host.RunUntil(() => Current().IsAlive);
        var (spawned, guest) = (new HashSet<Entity>(), _host.ConnectionOf(_guest));
        for (var frame = 0; frame < Seconds * FramesPerSecond; frame++)
        {
            // Adding to the set succeeds only once per character, so each is counted and moved
            // just once, on the frame it is first seen.
            if (Current() is { IsAlive: true } character && spawned.Add(character))
            {
                _host.Runtime.MakeCurrent();
                if (how == "falls")
                    character.Get<SceneObjectComp>().Transform.Position = Vector3.UnitY * GamePeer.KillHeight;
            }

            // A request is made on every frame with a living character, up to 300 in all, far more
            // than may be granted.
            if (how == "portals" && Current().IsAlive)
                _host.World.CreateEntity(new S_PlayerRespawnRequest { SpawnPointId = Target, Connection = guest });

            _host.Run(1);
        }

        // Five seconds at one a second give about 5, with one either way for the edges.
        Assert.InRange(spawned.Count, Seconds - 1, Seconds + 1);
        // Surplus requests must not pile up; at most one may be waiting.
        Assert.InRange(_host.All<S_PlayerRespawnRequest>().Length, 0, 1);
    }

    /// <summary>The guest's character as the host knows it.</summary>
    private Entity Current() => Array.Find(
        _host.All<SpawnedForClient>(),
        character => character.Get<SpawnedForClient>().ClientId.Value == _guest.Network.Client.ClientId);
}
