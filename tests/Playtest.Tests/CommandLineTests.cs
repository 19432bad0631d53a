/*
 * Launches the built executable as a child process without a display and compares its exit code
 * and printed lines with what the content and the readme say. Both tests go through Run, which
 * returns once the process has ended and its output is read. Scene names come from GameContent and
 * option names from the readme, so a new one is checked without an edit here.
 */
namespace Trundle.Playtest.Tests;

using System.Diagnostics;
using System.Text.RegularExpressions;
using Trundle.Content;

/// <summary>The built game's command line: what it says of itself, and that a wrong one touches nothing.</summary>
public sealed partial class CommandLineTests
{
    private const string Executable = "Trundle.Desktop.dll";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void AnUnknownSceneIsNamedWithTheKnownOnesAndNothingIsWritten()
    {
        using var data = new DataFolderTools();
        // The path is composed but not created, so its absence after the run shows that the game
        // made nothing there.
        var folder = Path.Combine(data.Root, "new");

        var (code, terminal) = Run("--scene", "nosuch", "--data-dir", folder);

        Assert.NotEqual(0, code);
        var scenes = string.Join(", ", GameContent.SceneNames());
        Assert.Equal([$"There is no scene named 'nosuch'. The scenes are: {scenes}."], terminal);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void HelpListsEveryOptionAndSceneThatTheReadmeSaysItDoes()
    {
        var readme = File.ReadAllText(FindUpwards("README.md")).ReplaceLineEndings("\n");
        // Single throws unless exactly one paragraph holds the phrase. Line endings are normalised
        // first, because a checkout with CRLF would not split at "\n\n".
        var paragraph = readme.Split("\n\n").Single(text => text.Contains("`--help` lists", StringComparison.Ordinal));
        var (code, terminal) = Run("--help");
        var help = string.Join('\n', terminal);

        Assert.Equal(0, code);
        Assert.All(GameContent.SceneNames(), scene => Assert.Contains(scene, help, StringComparison.Ordinal));
        var named = InBackticks().Matches(paragraph).Select(match => match.Groups[1].Value).ToArray();
        // Without this, a paragraph with no names in backticks would let the next check pass on an
        // empty list.
        Assert.Contains("--scene", named);
        Assert.All(named, name => Assert.Contains(name, help, StringComparison.Ordinal));
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex InBackticks();

    private static string FindUpwards(string fileName)
    {
        // Climbs from the test output folder towards the root, whose Parent is null, and takes the
        // nearest match.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, fileName);
            if (File.Exists(path))
                return path;
        }

        throw new FileNotFoundException($"No {fileName} above the tests.");
    }

    /// <summary>Runs the game without a display: all it can say is what it says before opening a window.</summary>
    private static (int Code, string[] Terminal) Run(params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, Executable);
        var start = new ProcessStartInfo("dotnet", [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start) ?? throw new InvalidOperationException($"{Executable} did not start.");
        // Both reads start before the wait: a child that fills a pipe nobody reads would block and
        // not exit.
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        Assert.True(game.WaitForExit(Patience), "the game ends by itself");
        game.WaitForExit();
        // Error lines come after the output lines, whatever order they were printed in, and empty
        // lines are dropped.
        return (game.ExitCode, [.. (output.Result + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
    }
}
