/*
 * Resumes the valley map from saves made at chosen waypoints and checks stations, portals, the
 * camera and the bots from there. ResumeAt does the shared work: it writes the save, starts the
 * game and waits for the rails, so a test can take a cart at once.
 */
namespace Trundle.Playtest.Tests;

using Features._TheGame.Bots;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Trundle.Content.Maps.Valley;

public sealed class ValleyTests
{
    /// <summary>
    /// Height given to the cart before it is turned over, so that it drops onto its roof instead of
    /// being turned where it stands on the ground.
    /// </summary>
    private const float LiftMetres = 2.5f;

    [Theory]
    [InlineData(ValleyWaypoints.Meadow)]
    [InlineData(ValleyWaypoints.Forest)]
    [InlineData(ValleyWaypoints.Village)]
    [InlineData(ValleyWaypoints.Downs)]
    public void APlayerWhoResumesAtAHaltSeesItsStationAndCanGoHomeOrRideOn(string halt)
    {
        using var game = ResumeAt(halt);
        var toStation = game.PlaceOf($"{halt} station") - game.Camera.Transform.Position;
        // The angle between the view direction and the line to the station: 0 is dead ahead, and
        // up to 30 passes.
        Assert.InRange(Vectors.Angle(toStation, game.Camera.Transform.Forward), 0, 30);

        game.EnterPortal($"{halt}HomePortal");
        Assert.InRange(game.DistanceTo(game.PlaceOf("LobbyArrival")), 0, 1);

        game.Respawn();
        game.TakeCart($"{halt} station");
    }

    [Fact]
    public void TheCameraStaysAboveTheGroundWhenACartOverturns()
    {
        using var game = ResumeAt(ValleyWaypoints.Meadow);
        game.TakeCart("Meadow station");
        game.DriveBlindly(1, () => !game.IsOnRails, "the forest's bends throw the cart");
        game.Wait(1);

        // This throw now leaves the cart on its wheels, so it is turned over as a roll would leave it.
        var body = game.Cart.Get<Cart>().rigidbody;
        // A half turn about Z negates the height of the up direction, so a cart standing upright
        // goes from about 1 to about -1.
        body.Teleport(body.Position + Vector3.UnitY * LiftMetres, Rotations.Euler(0, 0, 180) * body.Rotation);
        game.Wait(5);

        // Guards the test itself: if the cart had righted itself within the five seconds, the
        // camera check below would prove nothing.
        Assert.True(game.PlayerMotor.Transform.Up.Y < 0.3f, "the cart no longer overturns here");
        Assert.True(game.Camera.Transform.Position.Y > game.PlayerPosition.Y);
    }

    [Theory]
    [InlineData(ValleyWaypoints.Orchard)]
    [InlineData(ValleyWaypoints.Lobby)]
    public void BotsFindTheMainLineAndSomeGetAsFarAsTheVillage(string start)
    {
        using var game = ResumeAt(start, new Launch { WithBots = true });
        var village = game.PlaceOf($"{ValleyWaypoints.Village} station");
        game.WaitUntil(() => game.All<Bot>().Any(IsAtTheVillage), "a bot comes to the village", timeoutSeconds: 300);

        bool IsAtTheVillage(Entity bot) => Vector3.Distance(bot.Get<SceneObjectComp>().Transform.Position, village) < 5;
    }

    private static GameDriver ResumeAt(string checkpoint, Launch? launch = null)
    {
        var game = new GameDriver(new PlaytestOptions());
        // The save must be complete before Start, which resumes from it. Checkpoints are passed
        // along the route up to the one named.
        game.Data.PrepareLobbySave();
        game.Data.PassCheckpoints(ValleyWaypoints.Route, checkpoint);
        game.Start(launch);
        game.Wait(0.5f);
        game.WaitUntil(() => game.AreRailsBuilt, "the rails are built");
        return game;
    }
}
