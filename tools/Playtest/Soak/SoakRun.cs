/*
 * Drives one seeded game twice over, first with injected faults and then through the planned
 * rounds. The seed fixes both the launch settings and the single random source that the helpers
 * share, so an extra draw anywhere shifts what follows. Play sets up the expected errors before
 * either start. Its two phases run inside Watched, which hooks the per-frame checks to the game's
 * steps, and PlayFor alternates random moves with walk checks. The reports and final expectations
 * come only after the last round.
 */
namespace Trundle.Playtest.Soak;

using Features._TheGame.RailsMaps;
using Trundle.Services;

/// <summary>
/// One seed of the soak: a first launch with services down, a restart, and then rounds of random play. Each round
/// visits every map and ends with a census on the first.
/// </summary>
public sealed class SoakRun
{
    private const int Rounds = 5;

    /// <summary>Rounds in which ad breaks keep coming, because nothing can be paid for.</summary>
    private const int EarlyRounds = Rounds / 2;
    /// <summary>
    /// Shared among the maps: with four of them, each visit gets 90 seconds.
    /// </summary>
    private const float RoundSeconds = 360;
    private const float FirstLaunchSeconds = 120;
    private const float SecondsBetweenWalkChecks = 30;

    private static readonly float[] FrameRates = [60, 30, 60, 144];

    private static readonly string[] ErrorsOfFailingServices =
    [
        "Store disconnected: The store cannot be reached",
        "Initialization failed:",
        "PurchaseAsync FAILED: Store not initialized",
        "Purchases fetch failed",
        "OnPurchaseFailed",
    ];

    private readonly GameDriver _game;
    private readonly Random _random;
    private readonly Coverage _coverage;
    private readonly Invariants _invariants;
    private readonly Mishaps _mishaps;
    private readonly Monkey _monkey;
    private readonly Recovery _recovery;
    private readonly Schedule _schedule;

    public SoakRun(GameDriver game)
    {
        _game = game;
        _random = new Random(game.Options.Seed);
        _coverage = new Coverage(game);
        _invariants = new Invariants(game);
        _mishaps = new Mishaps(game, _random, _coverage);
        _monkey = new Monkey(game, _random, _mishaps, _coverage);
        _recovery = new Recovery(game, _mishaps, _coverage);
        _schedule = new Schedule(game, _random, _mishaps, _coverage, _recovery);
    }

    private int Seed => _game.Options.Seed;

    private float Now => _game.Runtime.Clock.UnscaledTime;

    public void Play()
    {
        // Seed 7 gives desktop (7 % 3 is 1), English (odd) and 144 frames a second (7 % 4 is 3).
        // The remainder is taken before Abs, so a negative seed still yields an index within the
        // array.
        var launch = new Launch
        {
            WithBots = true,
            Touch = Seed % 3 == 0,
            Language = Seed % 2 == 0 ? "ru" : "en",
            FramesPerSecond = FrameRates[Math.Abs(Seed % FrameRates.Length)],
            WallClock = new FrameWallClock(_game),
            Faults = Fault.None,
        };
        var device = launch.Touch ? "touch" : "desktop";
        Console.WriteLine($"seed {Seed}: {device}, {launch.Language}, {launch.FramesPerSecond} frames a second");
        Array.ForEach(ErrorsOfFailingServices, _game.ExpectError);
        if (Seed % 4 == 0)
            CutOffTheGameServer();

        try
        {
            // Two draws are merged, so this launch carries the faults of both. The copy leaves the
            // rounds' launch at Fault.None, while both share one wall clock, which therefore runs
            // on across the restart.
            PlayTheFirstLaunch(launch with { Faults = _mishaps.SomeFaults() | _mishaps.SomeFaults() });
            PlayTheRounds(launch);
        }
        catch (ScenarioFailure) when (_game.IsRunning)
        {
            Console.WriteLine($"  failed after {Now:0.00} s on {_game.Runtime.Scenes.Active.Name}, in {_monkey.Move}");
            _game.Screenshot("soak-failure");
            throw;
        }
    }

    private void CutOffTheGameServer()
    {
        Console.WriteLine("  without a game server");
        _game.Data.PointAtADeadServer();
        _game.ExpectError("The game server cannot be reached.");
    }

    private void PlayTheFirstLaunch(Launch launch)
    {
        _game.Start(launch);
        _mishaps.KeepsAdsComing = true;
        Watched(() => PlayFor(FirstLaunchSeconds, home: null, visit: null));
    }

    private void PlayTheRounds(Launch launch)
    {
        _game.StartInLobby(launch);
        var maps = _game.Resolve<MapsConfig>().maps.Where(map => !map.comingSoon).ToArray();
        var growth = new Growth(_game);
        // Subscribed ahead of Watched, so it runs before OnStepped in each frame.
        _game.Stepped += growth.CheckTheStay;
        _schedule.Plan(maps, Rounds, EarlyRounds, VisitSeconds(maps));
        Watched(() =>
        {
            for (var round = 0; round < Rounds; round++)
            {
                var isEarly = round < EarlyRounds;
                _mishaps.KeepsAdsComing = isEarly;
                // Visits are numbered straight through the rounds: with four maps, index 1 of
                // round 2 is visit 9. Schedule.Keep receives this number.
                foreach (var (map, index) in maps.Select((map, index) => (map, index)))
                    Visit(map, VisitSeconds(maps), skipsAhead: !isEarly, visit: (round * maps.Length) + index);

                // Unlike ReturnTo, this travels even when the first map is already active, so each
                // census follows an arrival there.
                _recovery.TravelTo(maps[0]);
                growth.TakeCensus();
            }
        });
        // Printed before the expectations, so that the figures are out even if one of them fails.
        _coverage.Print();
        _schedule.Print();
        growth.Print();
        _coverage.ExpectEverything(maps);
        growth.ExpectNone();
    }

    private static float VisitSeconds(MapConfig[] maps) => RoundSeconds / maps.Length;

    private void Visit(MapConfig map, float seconds, bool skipsAhead, int visit)
    {
        ReturnTo(map);
        if (skipsAhead)
            _recovery.SkipACheckpoint();
        PlayFor(seconds, map, visit);
    }

    /// <summary>Counts game time, which stands still under an ad and without the focus.</summary>
    /// <param name="visit">The number of the visit in the rounds, whose errands are run between moves.</param>
    private void PlayFor(float seconds, MapConfig? home, int? visit)
    {
        var clock = _game.Runtime.Clock;
        var start = clock.Time;
        // Game time ends the visit, while unscaled time spaces the walk checks. The inner loop
        // tests both, so a visit stops on time and still closes with a check.
        for (var end = start + seconds; clock.Time < end;)
        {
            // A move may have led to another map, so the way back is taken before each stretch of
            // moves.
            ReturnTo(home);
            for (var check = Now + SecondsBetweenWalkChecks; Now < check && clock.Time < end;)
            {
                if (visit is { } number)
                    _schedule.Keep(number, clock.Time - start, seconds);
                _monkey.MakeAMove();
            }

            _recovery.ExpectToWalk();
            _recovery.ExpectToTakeACart();
        }
    }

    private void ReturnTo(MapConfig? map)
    {
        if (map is not null && _game.Runtime.Scenes.Active.Name != map.sceneName)
            _recovery.TravelTo(map);
    }

    private void Watched(Action play)
    {
        _game.Stepped += OnStepped;
        play();
        _game.Stepped -= OnStepped;
    }

    /// <summary>
    /// The order matters: the frame is checked and observed before a mishap can alter it, and the
    /// log is dropped last.
    /// </summary>
    private void OnStepped()
    {
        _invariants.Check();
        _coverage.Observe();
        _mishaps.Strike();
        _game.ForgetLog();
    }

    /// <summary>Wall time that keeps pace with the manual clock, because it is what spaces the ad breaks.</summary>
    private sealed class FrameWallClock : TimeProvider
    {
        /// <summary>
        /// Starts at the real time, then moves only with steps: at 60 frames a second, about
        /// 166,667 ticks each.
        /// </summary>
        private long _ticks = System.GetUtcNow().UtcTicks;

        public FrameWallClock(GameDriver game) =>
            game.Stepped += () => _ticks += TimeSpan.FromSeconds(game.FrameSeconds).Ticks;

        public override DateTimeOffset GetUtcNow() => new(_ticks, TimeSpan.Zero);
    }
}
