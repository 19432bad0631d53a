namespace Trundle.Playtest.Bench;

using static Figures;

/// <summary>Starts the built game on an empty data folder, and tells from its log how far it has come.</summary>
public static class LaunchTimer
{
    /// <summary>The game logs this once the consent overlay has been on the screen.</summary>
    public const string AfterConsentIsDrawn = "Mediation Initialized";

    /// <summary>Bots' characters are processed too, but only the player's is this game's own.</summary>
    public const string PlayerAppears = "Char processed as for me True";

    private const int Launches = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Report(PlaytestOptions options)
    {
        CheckTheMark(options);
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch()).ToArray();
        Report("the consent overlay", [.. launches.Select(launch => launch.Consent)]);
        Report("the player on the map", [.. launches.Select(launch => launch.Player)]);
        Print($"peak memory of a launch: {launches.Max(launch => launch.PeakBytes) >> 20} MB");
    }

    /// <summary>One launch, until the player appears.</summary>
    /// <param name="display">The X display for its window, when not this process's own.</param>
    public static LaunchFigures Launch(string? display = null)
    {
        using var data = new DataFolderTools();
        using var game = new LaunchedGame(data.Root, display);
        var consent = game.SecondsUntil(AfterConsentIsDrawn, Patience);
        var player = game.SecondsUntil(PlayerAppears, Patience);
        return new(consent, player, game.PeakBytes, game.Terminal);
    }

    private static void Report(string what, double[] seconds) =>
        Print($"launch to {what}: median {seconds.Percentile(50):0.00} s, worst {seconds.Max():0.00} s of {Launches}");

    private static void CheckTheMark(PlaytestOptions options)
    {
        using var game = new GameDriver(options with { UseWindow = false });
        game.Boot();
        game.WaitUntil(() => game.IsShown("Consent/AcceptButton"), "the consent overlay shows");
        Expect.That(!game.HasLogged(AfterConsentIsDrawn), $"'{AfterConsentIsDrawn}' comes in a later frame");
    }
}

/// <summary>Seconds from the start of the game's process, its peak memory, and what it printed.</summary>
public readonly record struct LaunchFigures(
    double Consent, double Player, long PeakBytes, IReadOnlyList<string> Terminal);
