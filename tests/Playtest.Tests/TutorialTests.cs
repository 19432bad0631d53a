/*
 * Plays the tutorial through a driven game and checks the arrow line, the tap hint, the prompt and
 * the saved state as the player walks, leaves the pad, changes map or ends it. Most tests begin
 * with StartWalking, which brings a newcomer to the point where the arrow can be followed; the
 * last one starts from a half-finished save instead. World changes are requested by creating
 * entities, so each test then waits for the effect before it goes on.
 */
namespace Trundle.Playtest.Tests;

using Features._TheGame.Bots;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.RailsMaps;
using Features._TheGame.Tutorial;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;
using Trundle.Engine.Rendering;

public sealed class TutorialTests
{
    [Fact]
    public void TheArrowFlowsFromWhoeverIsThePlayerToTheNearestStationsPad()
    {
        using var game = StartWalking(out _);
        var arrow = game.Find("ArrowLine").Get<WorldLine>();
        // Kept so that the test can wait for this player's end. The request is not carried out at
        // once, and WaitForPlayer alone could be met by the player about to be replaced.
        var former = game.Player;
        game.World.CreateEntity<S_PlayerRespawnRequest>();
        game.WaitUntil(() => !former.IsAlive, "the player is replaced");
        game.WaitForPlayer();

        // With a wait of one second the offset should fall by arrowLineSpeed times 1, so the speed
        // can be compared directly.
        var scrolled = arrow.Material.TextureOffset.X;
        game.Wait(1);
        var config = game.Resolve<TutorialConfig>();
        var pad = new StationApproach(game, Orchard.Station);
        var end = arrow.To - pad.Centre;
        Assert.True(arrow.Enabled && game.DistanceTo(arrow.From) < 0.01f);
        Assert.Equal(config.arrowLineTargetOffset, end.Y, 0.001f);
        Assert.Equal(pad.PadRadius, end.Horizontal().Length(), 0.01f);
        // A length equal to the radius fits any point on the rim. A positive dot product picks the
        // half that faces the player.
        Assert.True(Vector3.Dot(end, game.PlayerPosition - pad.Centre) > 0, "the arrow ends at the pad's near edge");
        Assert.Equal(scrolled - config.arrowLineSpeed, arrow.Material.TextureOffset.X, 0.05f);
    }

    [Fact]
    public void OneWhoStepsOffThePadIsLedBackAndIsShownTheHandOnlyWithThePrompt()
    {
        using var game = StartWalking(out var newcomer);
        newcomer.FollowTheArrow();
        var station = game.PlaceOf(Orchard.Station);
        var prompt = $"{Orchard.Station}/Prompt";
        Assert.True(game.IsShown(prompt) && game.IsShown("TapAnimation/Hand"));

        // Five units from the station on the side where the player already stands, so the walk
        // leads outwards and not across the pad.
        var away = station + (game.PlayerPosition - station).Horizontal().Normalized() * 5;
        game.WalkTo(away, within: 0.2f);
        game.Wait(0.2f);
        Assert.NotNull(game.TryFind("ArrowLine"));
        Assert.False(game.IsShown(prompt) || game.IsShown("TapAnimation"));

        game.WalkToward(station, () => game.IsShown(prompt), "the prompt shows on the pad");
        game.Wait(0.2f);
        Assert.True(game.IsShown("TapAnimation/Hand"));
        Assert.Null(game.TryFind("ArrowLine"));
        game.Press(Key.E);
        game.WaitUntil(() => game.IsOnRails, "E seats the player");
        game.Wait(0.2f);
        Assert.False(game.IsShown("TapAnimation") || game.TryFind("ArrowLine") is not null);
    }

    [Fact]
    public void AMapChangeThatTakesTheTapAnimationDoesNotLeaveTheGameBlocked()
    {
        using var game = StartWalking(out var newcomer);
        newcomer.FollowTheArrow();
        game.Widget("TapAnimation");
        var former = game.Player;
        game.World.CreateEntity(new LoadMapRequest { mapConfig = game.Resolve<MapsConfig>().maps[0] });
        game.WaitUntil(() => !former.IsAlive, "the map is unloaded");
        game.WaitForPlayer();
        Assert.False(game.IsShown("TapAnimation"));

        // Taking a cart on the new map shows that play goes on, with the maps button back and no
        // block on bots left behind.
        game.TakeCart(Orchard.Station);
        Assert.True(game.IsShown("MapsButton"));
        Assert.False(game.Any<BlockBotsSpawn>());
    }

    [Fact]
    public void AWalkerFinishesItTooButOnlyAtTheLobbysTrigger()
    {
        using var game = new GameDriver(new PlaytestOptions());
        // Stored before Start, so that the game comes up with the tutorial already half done.
        game.Data.SetState(nameof(TutorialState), """{"half_finished":true}""");
        game.Start();
        // The event is raised by hand while the player is put on the bridge. The tutorial must
        // still be there half a second later, and ends on the walk to the buffer.
        game.World.CreateEntity(new TutorialTriggerEvent { Id = "Lobby" });
        game.PlayerMotor.Teleport(game.Find("Orchard bridge").Transform.TransformPoint(new Vector3(2, 0, -4)));
        game.Wait(0.5f);
        Assert.True(game.Any<Tutorial>());

        var lobby = game.Find("Orchard buffer").Transform.TransformPoint(new Vector3(2, 0, 0));
        game.WalkToward(lobby, () => !game.Any<Tutorial>(), "the tutorial ends");
        Assert.True(game.Resolve<TutorialState>().Finished);
        Assert.False(game.IsShown("TutorBack"));
    }

    /// <summary>
    /// The caller owns the driver and disposes of it. The newcomer is handed out for tests that go
    /// on to follow the arrow.
    /// </summary>
    private static GameDriver StartWalking(out Newcomer newcomer)
    {
        var game = new GameDriver(new PlaytestOptions());
        game.Start();
        newcomer = new Newcomer(game);
        newcomer.LookAround();
        newcomer.StartWalking();
        return game;
    }
}
