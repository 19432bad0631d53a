namespace Trundle.Playtest.Bench;

using System.Diagnostics;
using static Figures;

/// <summary>Starts the built game on an empty data folder, and tells from its log how far it has come.</summary>
public static class LaunchTimer
{
    private const int Launches = 5;

    /// <summary>The game logs this once the consent overlay has been on the screen.</summary>
    private const string AfterConsentIsDrawn = "Mediation Initialized";

    private const string PlayerAppears = "Char processed";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Report(PlaytestOptions options)
    {
        CheckTheMark(options);
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch()).ToArray();
        Report("the consent overlay", [.. launches.Select(launch => launch.Consent)]);
        Report("the player on the map", [.. launches.Select(launch => launch.Player)]);
        Print($"peak memory of a launch: {launches.Max(launch => launch.PeakBytes) >> 20} MB");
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

    private static (double Consent, double Player, long PeakBytes) Launch()
    {
        using var data = new DataFolderTools();
        var path = Path.Combine(AppContext.BaseDirectory, "Trundle.Desktop.dll");
        var command = new ProcessStartInfo("dotnet", [path, "--data-dir", data.Root]) { RedirectStandardOutput = true };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(command)!;
        using var timeout = new CancellationTokenSource(Patience);
        using var watchdog = timeout.Token.Register(game.Kill);
        var figures = (SecondsUntil(AfterConsentIsDrawn), SecondsUntil(PlayerAppears), game.PeakWorkingSet64);
        game.Kill();
        game.WaitForExit();
        return figures;

        double SecondsUntil(string mark)
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains(mark))
                    return clock.Elapsed.TotalSeconds;
            }

            throw new ScenarioFailure($"Expected: the launched game logs '{mark}'");
        }
    }
}
