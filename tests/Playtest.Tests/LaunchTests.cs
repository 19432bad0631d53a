namespace Trundle.Playtest.Tests;

using Trundle.Engine.Storage;
using Trundle.Playtest.Bench;

/// <summary>The bench times the built game's launch by lines of its log: a line that moves breaks it.</summary>
public sealed class LaunchTests
{
    private const string WhereTheFilesAre = "Trundle: the log is in ";

    [WindowFact]
    public void TheBuiltGameLogsTheLaunchTimersMarksAndPrintsOnlyWhatAPlayerShouldNotMiss()
    {
        using var display = new VirtualDisplay();

        var launch = LaunchTimer.Launch(display.Name);

        Assert.InRange(launch.Consent, 0, launch.Player);
        Assert.StartsWith(WhereTheFilesAre, launch.Terminal[0], StringComparison.Ordinal);
        Assert.Contains(LogFile.FileName, launch.Terminal[0], StringComparison.Ordinal);
        Assert.All(launch.Terminal.Skip(1), line => Assert.StartsWith("[", line, StringComparison.Ordinal));
    }
}
