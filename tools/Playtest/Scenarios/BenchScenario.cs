namespace Trundle.Playtest.Scenarios;

using System.Diagnostics;
using Features._TheGame.Rails;
using Features._TheGame.Rails.Geometry;
using Trundle.Content.Maps.Valley;

/// <summary>Prints what a frame costs while rails are generated and while the player rides among bots.</summary>
public sealed class BenchScenario : Scenario
{
    private const float WarmUpSeconds = 60;
    private const float RideSeconds = 300;
    private const float DrawnSeconds = 10;

    public override string Name => "bench";

    public override bool IsLong => true;

    protected override void Play(GameDriver game)
    {
        game.Data.SetRemoteConfig($$"""{ "max_clones": true, "max_clones_count": {{game.Options.Pets}} }""");
        game.StartInLobby();
        var meter = new FrameMeter(game);
        game.WaitUntil(() => Generators(game).Any(rails => rails.Transform.Children.Count > 0), "generation starts");
        var generation = meter.Measure(() => game.WaitUntil(() => game.AreRailsBuilt, "the rails are built"));
        var worst = generation.Max(frame => frame.Milliseconds);
        Print($"generating rails: {generation.Count} frames, worst {worst:0.00} ms");

        game.WalkToYard(PracticeYard.CircuitStation);
        game.AskForPets(game.Options.Pets);
        game.TakeCart(PracticeYard.CircuitStation);
        var crowd = new BotCrowd(game, game.Options.Bots);
        var warmUp = meter.Measure(() => Ride(game, WarmUpSeconds));
        Print($"warming up: worst {warmUp.Max(frame => frame.Milliseconds):0.00} ms");
        var collections = GC.CollectionCount(GC.MaxGeneration);
        Report(meter.Measure(() => Ride(game, RideSeconds)));
        Print($"bots: {crowd.MeanCount:0.0} on average, {crowd.MeanRiding:0.0} of them in carts");
        Print($"pets: {game.Pets.Length}, {game.Pets.Count(pet => !pet.IsPaused)} of them on the map");
        Print($"full collections: {GC.CollectionCount(GC.MaxGeneration) - collections}");

        if (game.Window is { } window)
            MeasureDrawing(game, () => window.Draw(game.Runtime));
        Print($"peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB");
    }

    private static IEnumerable<RailsGenerator> Generators(GameDriver game) =>
        game.All<Rails>().Select(track => track.Get<Rails>().splineContainer.Object.Get<RailsGenerator>());

    private static void Ride(GameDriver game, float seconds)
    {
        var end = game.Runtime.Clock.UnscaledTime + seconds;
        new Autopilot(game).DriveUntil(() => game.Runtime.Clock.UnscaledTime >= end, "the ride goes on", seconds + 1);
    }

    private static void Report(IReadOnlyList<FrameCost> frames)
    {
        var times = frames.Select(frame => frame.Milliseconds).Order().ToArray();
        var bytes = frames.Select(frame => frame.AllocatedBytes).Order().ToArray();
        Print($"riding: {frames.Count} frames, mean {times.Average():0.000} ms");
        Print($"99th percentile: {times[times.Length * 99 / 100]:0.000} ms");
        Print($"share of physics: {frames.Sum(frame => frame.PhysicsMilliseconds) / times.Sum() * 100:0} %");
        Print($"allocated in a frame: median {bytes[bytes.Length / 2]} B, mean {bytes.Average():0} B");
    }

    private static void MeasureDrawing(GameDriver game, Action draw)
    {
        // The first picture uploads the map.
        draw();
        game.Stepped += draw;
        var (firstFrame, start) = (game.Runtime.Clock.FrameCount, Stopwatch.GetTimestamp());
        Ride(game, DrawnSeconds);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        game.Stepped -= draw;
        Print($"with the window: {(game.Runtime.Clock.FrameCount - firstFrame) / seconds:0.0} frames a second");
        game.Screenshot("bench");
    }

    private static void Print(FormattableString line) => Console.WriteLine(FormattableString.Invariant(line));
}
