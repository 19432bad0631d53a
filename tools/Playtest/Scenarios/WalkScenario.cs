/*
 * Takes the player on foot from the lobby over the jumping course to the lookout, off the plank,
 * and back to the lobby to wipe the progress. The helpers run in the order of the route and rely
 * on where the previous one left the player. The game is started again twice: once to show that
 * the checkpoint is remembered, once to show that it is forgotten after the reset. ExpectPlayerAt
 * is the common yardstick for arrivals.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Specific.DespawnConditions;
using Features.Gameplay.CheckPoint;
using Trundle.Engine.Input;

/// <summary>The player runs, looks round, climbs and jumps to a checkpoint, falls, and is back at it.</summary>
public sealed class WalkScenario : Scenario
{
    private const string Lookout = "LookoutCheckpoint";

    public override string Name => "walk";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby();
        ExpectPlayerAt(game, "LobbyCheckpoint");
        game.Wait(1);
        game.Screenshot("spawn");

        RunEachWay(game);
        OrbitAndZoom(game);
        // The second round comes after the camera has been turned by 90 degrees, which shows that
        // the keys follow the view and not fixed directions of the map.
        RunEachWay(game);
        Climb(game);
        JumpTheGaps(game);
        PassTheCheckpoint(game);
        FallOffThePlank(game);

        game.Wait(0.1f);
        game.Start();
        ExpectPlayerAt(game, Lookout);

        StartOver(game);
    }

    private static void RunEachWay(GameDriver game)
    {
        // Both directions are read once, before the first run. The forward one is flattened
        // because a camera that looks down would otherwise point into the ground and spoil the
        // comparison.
        var ahead = game.Camera.Transform.Forward.Horizontal().Normalized();
        var right = game.Camera.Transform.Right;
        foreach (var (key, way) in new[] { (Key.W, ahead), (Key.D, right), (Key.S, -ahead), (Key.A, -right) })
        {
            var from = game.PlayerPosition;
            game.Press(key, 0.5f);
            // The pause lets the character come to rest, so that the next run does not start with
            // speed from this one.
            game.Wait(0.4f);
            var run = game.PlayerPosition - from;
            // A dot product of 0.98 allows about 11 degrees between the run and the expected way.
            // Since the run is normalised first, its length is tested on its own.
            Expect.That(run.Length() > 2 && Vector3.Dot(run.Normalized(), way) > 0.98f, $"{key} runs along {way}");
        }
    }

    private static void OrbitAndZoom(GameDriver game)
    {
        // Remembered before the turn: after 90 degrees to the right, the view should point where
        // the camera's right side did. The limit of 0.99 allows about 8 degrees.
        var right = game.Camera.Transform.Right;
        game.Orbit(90);
        var view = game.Camera.Transform.Forward.Horizontal().Normalized();
        Expect.That(Vector3.Dot(view, right) > 0.99f, "dragging to the right turns the view to the right");

        var distance = CameraDistance(game);
        game.Zoom(3);
        Expect.That(CameraDistance(game) < distance - 0.5f, "the wheel brings the camera closer");
        game.Zoom(-3);
        Expect.Near(distance, CameraDistance(game), 0.2f, "the camera's distance after zooming out again");
    }

    private static void Climb(GameDriver game)
    {
        game.WalkTo("LobbyCheckpoint");
        game.LookToward(game.PlaceOf("CourseTrailhead"));
        game.WalkTo("CourseTrailhead");
        game.WalkTo("CourseStart");
        game.LookToward(game.PlaceOf("CourseLanding"));
        game.Screenshot("course");

        game.WalkTo("CourseLanding");
        ExpectPlayerAt(game, "CourseLanding");
        game.WalkTo("CourseTakeOff");
        ExpectPlayerAt(game, "CourseTakeOff");
    }

    private static void JumpTheGaps(GameDriver game)
    {
        const float runUpMetres = 1.6f;
        foreach (var platform in (string[])["CourseIsland", "CourseBridgehead"])
        {
            var from = game.PlayerPosition;
            var target = game.PlaceOf(platform);
            // The run-up ends 1.6 m from where the player stood, so the jump starts on the move.
            // The second round sets out from the platform reached in the first, which is why their
            // order is fixed.
            game.WalkToward(target, () => game.DistanceTo(from) > runUpMetres, "the player takes a run-up");
            game.SteerToward(target);
            game.Jump();
            // The height is read as soon as Jump returns and compared with the ground before the
            // run-up.
            Expect.That(game.PlayerPosition.Y > from.Y + 1, "the jump clears a metre");
            game.WalkTo(target);
            game.WaitForPlayer();
            ExpectPlayerAt(game, platform);
        }
    }

    private static void PassTheCheckpoint(GameDriver game)
    {
        var checkpoint = game.Find(Lookout).Get<CheckPointProvider>().Entity;
        // Stopping up to 3 m away keeps the player from entering on this walk, so that the check
        // below can still find the checkpoint untouched.
        game.WalkTo(Lookout, within: 3);
        Expect.That(!checkpoint.Has<CheckPointPassed>(), "the checkpoint waits to be entered");
        game.WalkToward(game.PlaceOf(Lookout), checkpoint.Has<LastCheckPoint>, "it is passed");
        game.Wait(0.5f);
        game.Screenshot("checkpoint");
    }

    private static void FallOffThePlank(GameDriver game)
    {
        var end = game.PlaceOf("CoursePlankEnd");
        game.WalkTo(end, within: 2);
        // Extends the line from the player through the plank's end by 20 m, so the player keeps
        // going past the edge until the kill event ends the walk.
        var beyond = end + (end - game.PlayerPosition).Normalized() * 20;
        game.WalkToward(beyond, game.Any<PlayerKilledEvent>, "the player falls off the level");
        WaitForRespawn(game);
        ExpectPlayerAt(game, Lookout);
    }

    private static void StartOver(GameDriver game)
    {
        game.WalkTo("LookoutArrival");
        game.WalkToward(game.PlaceOf("LobbyPortal"), game.Any<PlayerSpawnedEvent>, "the portal works");
        game.WaitForPlayer();
        ExpectPlayerAt(game, "LobbyArrival");
        game.LookToward(game.PlaceOf("CoastPortal"));
        game.Screenshot("portals");

        game.WalkTo(game.PlaceOf("LobbyCheckpoint") + Vector3.UnitZ * 8);
        game.WalkTo("LobbyCheckpoint");
        var pad = game.PlaceOf("ResetPad");
        // The player has just been to the lobby's checkpoint, so there is progress to lose. Once
        // it is cleared, a restart leads to StartPoint, where the earlier one led to the lookout.
        game.WalkToward(pad, game.Any<CheckpointsResetEvent>, "the pad clears the progress");
        game.Wait(0.1f);
        game.LookToward(pad);
        game.Screenshot("reset");
        game.Start();
        ExpectPlayerAt(game, "StartPoint");
    }

    private static void WaitForRespawn(GameDriver game)
    {
        game.WaitUntil(game.Any<PlayerSpawnedEvent>, "a new character spawns");
        game.WaitForPlayer();
        // One character, not two: the fallen one must be gone when its successor stands.
        Expect.Equal(1, game.All<PlayerCharacter>().Length, "the number of players");
    }

    private static float CameraDistance(GameDriver game) =>
        Vector3.Distance(game.Camera.Transform.Position, game.PlayerPosition);

    private static void ExpectPlayerAt(GameDriver game, string place)
    {
        var offset = game.PlayerPosition - game.PlaceOf(place);
        // Height has a tighter limit than distance, so that a player below or above a platform
        // does not count as on it. An offset of (1, 0.1, 1) is 1.42 m long and passes; (0.5, 0.3,
        // 0) is nearer but fails.
        var isThere = offset.Length() < 1.5f && MathF.Abs(offset.Y) < 0.2f;
        Expect.That(isThere, $"the player is at {place}, not {offset} off");
    }
}
