/*
 * Measures frame times, memory, garbage collections and rail generation over a fixed tour of the
 * maps, and prints them. Play sets up one FrameMeter and one BotCrowd, which the whole tour
 * shares, and its local Measure wraps a stretch of play with the same crowd and report. ChangeMap
 * and GenerateRails are metered apart, so that loading does not mix with the figures for riding.
 * Few things can fail here: the rides must arrive, waits must end in time and the scene must be
 * drawn at full scale.
 */
namespace Trundle.Playtest.Scenarios;

using System.Diagnostics;
using Features._TheGame.RailsMaps;
using Trundle.Content;
using Trundle.Content.Maps.Canyon;
using Trundle.Content.Maps.Coast;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Engine.Rendering;
using Trundle.Playtest.Bench;
using static Trundle.Playtest.Bench.Figures;

/// <summary>
/// Prints what the game costs. Among bots and pets, the player stands in the lobby, rides the valley (the busiest map)
/// for five minutes, and then the first line of each of the other maps.
/// </summary>
public sealed class BenchScenario : Scenario
{
    private const float LobbySeconds = 15;
    /// <summary>
    /// Serves both as the length of the valley's measurement and as the longest time for a single
    /// lap.
    /// </summary>
    private const float RideSeconds = 300;

    public override string Name => "bench";

    public override bool IsLong => true;

    protected override void Play(GameDriver game)
    {
        if (game.Options.UseWindow)
            LaunchTimer.Report(game.Options);

        // Waited for to its end, so that the rehearsal is over before the measured game starts.
        Rehearsal.Start().Wait();
        game.Data.SetRemoteConfig($$"""{ "max_clones": true, "max_clones_count": {{game.Options.Pets}} }""");
        // Set in Prepare, so that it already holds for the first scene that loads.
        game.StartInLobby(new Launch { Prepare = runtime => runtime.Scenes.CollectsOnLoad = true });
        game.Window?.Draw(game.Runtime);
        var meter = new FrameMeter(game);
        var crowd = new BotCrowd(game, game.Options.Bots);
        GenerateRails(game, meter);

        Measure("Lobby", () => game.Wait(LobbySeconds), framesPerDraw: 2);
        game.Screenshot("bench");
        Measure("Valley", () => RideLaps(game));

        ChangeMap(game, meter, "Canyon");
        game.WalkTo("StartCheckpoint");
        Measure("Canyon", () => Ride(game, () => game.TakeCart(CanyonWaypoints.Station("Trailhead")), to: "Town"));

        ChangeMap(game, meter, "Coast");
        game.WalkTo("StartCheckpoint");
        Measure("Coast", () => Ride(game, new CoastLeg(game).TakeTheFirstCart, to: ShoreLine.End));

        ChangeMap(game, meter, "Valley");
        // Shifting by 20 bits divides bytes by 1,048,576, so 1,073,741,824 bytes print as 1024 MB.
        // The peak covers the whole process, so it is read after the last map change.
        Print($"peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB");

        // Tops up the pets to the requested number and gathers the bots before the meter runs, so
        // that the places are measured under a like load. A crowd left gathered would go on into
        // the map change, so it is dispersed before the printing.
        void Measure(string place, Action play, int framesPerDraw = FrameMeter.UsualFramesPerDraw)
        {
            game.AskForPets(game.Options.Pets - game.Pets.Length);
            var collections = GC.CollectionCount(GC.MaxGeneration);
            crowd.Gather();
            var frames = meter.Measure(play, framesPerDraw);
            // The runtime counts collections since the process began, so only the difference
            // belongs to this place: 7 before and 9 after give 2.
            collections = GC.CollectionCount(GC.MaxGeneration) - collections;
            crowd.Disperse();
            Print($"{place}, {frames.Count * game.FrameSeconds:0} s:");
            Print($"  {crowd.MeanCount:0.0} bots, {crowd.MeanRiding:0.0} of them in carts; {game.Pets.Length} pets");
            PrintFrames(frames);
            Print($"  full collections: {collections}");
            // A reduced scale would make frames cheaper, and the figures could not be compared
            // between runs.
            Expect.That(game.Runtime.Graphics.RenderScale == 1, "the scene is drawn at full scale");
        }
    }

    /// <summary>
    /// Repeats the ride to the castle and the way home until the time is up. The end is fixed
    /// before the first lap, so walking and portals count towards the 300 s as well.
    /// </summary>
    private static void RideLaps(GameDriver game)
    {
        var end = game.Runtime.Clock.UnscaledTime + RideSeconds;
        while (true)
        {
            game.TakeCart(CastleLine.Station);
            var finish = game.Find("Castle buffer").Transform.Position;
            var hasArrived = new Autopilot(game).TryDriveUntil(() => IsOver() || HasHaltedAt(finish), RideSeconds);
            // Asked again because the drive stops for either reason. Time running out in mid-ride
            // is the normal end and must not reach the check for arrival below.
            if (IsOver())
                return;

            Expect.That(hasArrived, "the ride reaches the castle");
            game.LeaveCart();
            game.WalkOnPastTheBuffer();
            game.EnterPortal("CastleHomePortal");
        }

        bool IsOver() => game.Runtime.Clock.UnscaledTime >= end;

        // A cart at its starting station also stands still, so the distance to the buffer is what
        // tells an arrival from a start.
        bool HasHaltedAt(Vector3 place) => game.IsOnRails && game.CartSpeed == 0 && game.DistanceTo(place) < 20;
    }

    private static void Ride(GameDriver game, Action takeCart, string to)
    {
        takeCart();
        new Autopilot(game).DriveTo(to);
    }

    /// <summary>Through the maps screen, whose pictures are part of the peak memory.</summary>
    private static void ChangeMap(GameDriver game, FrameMeter meter, string map)
    {
        game.OpenMenu("Maps");
        game.ClickTile($"Map/{map}");
        game.Screenshot("maps");

        // The meter starts just before the click on the button, so browsing the menu and taking
        // the screenshot stay out of the loading time.
        var frames = meter.Measure(
            () =>
            {
                game.Click("GoButton");
                game.WaitUntil(() => game.Any<MapLoadedEvent>(), "the map loads");
                game.WaitForPlayer();
            },
            framesPerDraw: 1);

        // A frame lasts at least as long as the display shows it, and the wait for the player counts frames.
        var milliseconds = frames.Sum(frame => Math.Max(frame.TotalMilliseconds, game.FrameSeconds * 1000));
        // With frames of 16 ms on the display, one that took 5 ms counts as 16 and one that took
        // 40 ms counts as 40.
        Print($"change to {map}, until the player stands: {milliseconds / 1000:0.00} s in {frames.Count} frames");
        GenerateRails(game, meter);
    }

    private static void GenerateRails(GameDriver game, FrameMeter meter)
    {
        // Reports the worst frame, since a single long one is felt as a hitch even when the mean
        // is low.
        var frames = meter.Measure(() => game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", 30));
        Print($"generating rails: {frames.Count} frames, worst {frames.Max(frame => frame.Milliseconds):0.0} ms");
    }
}
