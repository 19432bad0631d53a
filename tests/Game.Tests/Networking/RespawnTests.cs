/*
 * Drives one peer with requests, hand-made trigger reports and saved checkpoints, then reads where
 * the player stands. Each place has its own X: 1 for the start, 2 for the point named "target" and
 * ten times the order for a checkpoint, so PlayerX alone tells which was chosen. The constructor
 * only places the two spawn points and runs no frames, so a test can still prepare requests or
 * saved ids beforehand. Respawn, Enter and Fall each set up a cause and then run frames, so its
 * effect can be checked when they return.
 */
namespace Trundle.Game.Tests.Networking;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Portals;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features._TheGame.Specific.DespawnConditions;
using Features.Framework.Core;
using Features.Framework.NetworkData;
using Features.Framework.Physics;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Seat;

/// <summary>Where and when the player spawns: requests, checkpoints, falls and portals.</summary>
public sealed class RespawnTests : IDisposable
{
    private const float StartX = 1;
    private const float PortalTargetX = 2;

    private readonly GamePeer _game = new();

    public RespawnTests()
    {
        // The named point is placed first, so that a search which just took the first point would
        // end at 2 instead of 1.
        _game.Place(new PlayerSpawnPoint { Id = "target" }, PortalTargetX);
        _game.Place(new PlayerSpawnPoint(), StartX);
    }

    /// <summary>
    /// Fails unless exactly one character exists, so each reading of PlayerX checks that as well.
    /// </summary>
    private Entity Player => Assert.Single(_game.All<PlayerCharacter>());

    private float PlayerX => Player.Get<SceneObjectComp>().Transform.Position.X;

    private HashSet<string> Saved => _game.Resolve<CheckPointState>().PassedCheckPoints;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARequestFromBeforeTheSessionIsAnsweredAtThePointWithoutAnId()
    {
        var bind = _game.World.CreateEntity();
        Respawn(new S_PlayerRespawnRequest { BindEntity = bind });

        Assert.Equal(StartX, PlayerX);
        Assert.Equal(Player, bind.Get<PlayerSpawnBind>().PlayerEntity);
        // The host's own client has id 0, so the character belongs to that client and not to the
        // server, which would be -1.
        Assert.Equal(0, Player.Get<NetData>().OwnerClientId);
    }

    [Fact]
    public void AnUnknownSpawnPointKeepsTheCharacter()
    {
        Respawn();
        var player = Player;

        // The id differs from "target" only in its capital letter. Ids are matched exactly, and an
        // unknown one does not fall back to the point without an id.
        Respawn(new S_PlayerRespawnRequest { SpawnPointId = "Target" });

        Assert.Equal(player, Player);
        Assert.Equal(1, _game.CountLogged("No player spawn point"));
    }

    /// <summary>
    /// At 0 the named request shares a frame with the two unnamed ones; at 1 to 3 it arrives while
    /// their respawn may still be under way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RequestsCloseTogetherNeverShowTwoCharactersAndANamedOneIsNotLost(int framesApart)
    {
        Respawn();
        _game.World.CreateEntity<S_PlayerRespawnRequest>();
        _game.World.CreateEntity<S_PlayerRespawnRequest>();
        _game.Run(framesApart);
        _game.World.CreateEntity(new S_PlayerRespawnRequest { SpawnPointId = "target" });

        for (var frame = 0; frame < 12; frame++)
        {
            _game.Run(1);
            // Checked on each frame, because a moment with two characters, or with none, would no
            // longer show at the end.
            Assert.Single(_game.All<PlayerCharacter>());
        }

        Assert.Equal(PortalTargetX, PlayerX);
    }

    [Fact]
    public void AFallLeadsOnceToTheFurthestCheckpointAndAfterAResetToTheStart()
    {
        // No checkpoint placed here has this id, so neither passing checkpoints nor resetting them
        // may remove it.
        Saved.Add("of another map");
        var (near, far) = (AddCheckpoint(1), AddCheckpoint(3));
        _game.Run(20);
        // The far one is entered first. The fall still leads to X 30, so the highest order decides
        // and not the latest entry.
        Enter(far);
        Enter(near);
        Assert.Equal(["of another map", "3", "1"], Saved);

        Fall();
        Assert.Equal(30, PlayerX);
        Assert.Single(_game.All<PlayerKilledEvent>());

        Enter(_game.Place(new ResetCheckpointsTrigger()));
        Fall();
        Assert.Equal(StartX, PlayerX);
        Assert.Equal(["of another map"], Saved);
    }

    [Fact]
    public void SavedCheckpointsAreRestoredWithoutBeingPassedAgain()
    {
        Saved.UnionWith(["1", "2"]);
        _game.Run();
        // Of the three, 1 and 2 are saved, so the player is to start at the second, at X 20.
        var (first, _, _) = (AddCheckpoint(1), AddCheckpoint(2), AddCheckpoint(3));
        // A single frame, so that a pass event raised by the restoring would still be found.
        _game.Run(1);
        Assert.Empty(_game.All<CheckPointPassedSelfEvent>());

        _game.Run();
        Assert.Equal(20, PlayerX);
        // Entering a checkpoint that is already restored changes nothing, so the version stays at
        // 0.
        Enter(first);
        Assert.Equal(0, _game.Resolve<CheckPointState>().Version);
    }

    [Fact]
    public void OnlyAnActivatorOrARequestPassesACheckpoint()
    {
        var checkpoint = AddCheckpoint(1);
        _game.Run(20);

        // A cart is no activator, and the request below names no checkpoint. Neither passes one,
        // yet the empty request is used up too.
        checkpoint.Add(new TriggerEnteredSelfEvent { ColliderEntity = _game.Place(new Cart()) });
        _game.World.CreateEntity<CheckPointPassRequest>();
        _game.Run();
        Assert.False(checkpoint.Has<CheckPointPassed>());

        _game.World.CreateEntity(new CheckPointPassRequest { CheckPoint = checkpoint });
        _game.Run();
        Assert.True(checkpoint.Has<LastCheckPoint>());
        Assert.Empty(_game.All<CheckPointPassRequest>());
    }

    [Fact]
    public void APortalLeadsToItsPointOrItsMapAndWithoutEitherOnlyWarns()
    {
        var map = new MapConfig();
        Respawn();

        // This portal has both a spawn point and a map: the point wins and no map is requested.
        Enter(_game.Place(new Portal { UseSpawnPoint = true, SpawnPointId = "target", map = map }));
        Enter(_game.Place(new Portal()));
        Assert.Equal(PortalTargetX, PlayerX);
        Assert.Empty(_game.All<LoadMapRequest>());
        Assert.Equal(1, _game.CountLogged("no map"));

        Enter(_game.Place(new Portal { map = map }));
        Assert.Same(map, Assert.Single(_game.All<LoadMapRequest>()).Get<LoadMapRequest>().mapConfig);
    }

    [Fact]
    public void AFallenCartIsDestroyedOnlyAfterItsRiderIsOut()
    {
        var (cart, rider) = (_game.Place(new Cart()), _game.Place(new CanBeInSeat()));
        cart.Add(new SeatBusy { Who = new(new NetEntity(1, rider)) });
        cart.Add(new KillOnY { yMinLimit = 0 });
        _game.Run();
        Assert.True(cart.IsAlive && rider.Has<LeaveSeatSelfRequest>());

        // The test empties the seat itself; only then may the cart go.
        cart.Remove<SeatBusy>();
        _game.Run(2);
        Assert.False(cart.IsAlive);
    }

    private Entity AddCheckpoint(int order) =>
        _game.Place(new CheckPoint { id = $"{order}", order = order }, x: 10 * order);

    private void Respawn(S_PlayerRespawnRequest request = default)
    {
        _game.World.CreateEntity(request);
        _game.Run(20);
    }

    private void Enter(Entity trigger)
    {
        trigger.Add(new TriggerEnteredSelfEvent { ColliderEntity = Player });
        _game.Run();
    }

    private void Fall()
    {
        // This also sets X to 0, where no spawn point or checkpoint lies, so a later PlayerX can
        // only come from the respawn.
        Player.Get<SceneObjectComp>().Transform.Position = Vector3.UnitY * GamePeer.KillHeight;
        _game.Run();
    }
}
