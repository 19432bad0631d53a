namespace Trundle.Playtest.Tests;

using System.Diagnostics;
using Trundle.Playtest.Bench;

/// <summary>The built game claims its data folder before its window opens, and waits a while for a dying one.</summary>
public sealed class FolderLockTests
{
    private const string Executable = "Trundle.Desktop.dll";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [WindowFact]
    public void ALiveGameKeepsItsFolderAndTheNextStartsAtOnceAfterItIsKilled()
    {
        using var display = new VirtualDisplay();
        using var data = new DataFolderTools();
        using var first = new LaunchedGame(data.Root, display.Name);
        first.SecondsUntil(LaunchTimer.PlayerAppears, Patience);

        // Given no display, so that it can only say why it stops if it checks the folder before it opens a window.
        using (var second = Start(data.Root, display: null))
        {
            var terminal = ReadToEnd(second);
            Assert.NotEqual(0, second.ExitCode);
            Assert.Equal([$"Another game is using the data folder {data.Root}."], terminal);
        }

        Assert.False(first.HasExited);
        first.Kill();
        using var third = Start(data.Root, display.Name);
        try
        {
            var line = third.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(Patience), "the next game says where its files are");
            Assert.StartsWith("Trundle: the log is in ", line.Result, StringComparison.Ordinal);
        }
        finally
        {
            third.Kill();
            third.WaitForExit();
        }
    }

    private static Process Start(string dataFolder, string? display)
    {
        var program = Path.Combine(AppContext.BaseDirectory, Executable);
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;

        return Process.Start(start) ?? throw new InvalidOperationException($"{Executable} could not be started.");
    }

    /// <summary>What a game that ends by itself prints, its errors and the rest, once it has ended.</summary>
    private static string[] ReadToEnd(Process game)
    {
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        Assert.True(game.WaitForExit(Patience), "the second game ends by itself");
        game.WaitForExit();
        return [.. (output.Result + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }
}
