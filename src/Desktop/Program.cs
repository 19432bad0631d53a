using Trundle.Content;
using Trundle.Desktop;
using Trundle.Engine.Raylib;
using Trundle.Engine.Storage;

return GameCommand.Run(args, Play);

static int Play(RuntimeOptions options, string? developerScene)
{
    try
    {
        // The data folder is claimed before a window opens, so that a second game on it takes no focus from the first.
        using var runtime = new Runtime(options with { Browser = Browser.Open, LogListener = Print });
        _ = Rehearsal.Start();
        using var window = new GameWindow("Trundle", options.ScreenSize);
        Console.WriteLine(
            $"Trundle: the log is in {runtime.LogPath}, the save in {runtime.Data.PathOf(Preferences.FileName)}");
        try
        {
            runtime.Scenes.CollectsOnLoad = true;
            GameContent.Launch(runtime, developerScene);
            window.Run(runtime);
        }
        finally
        {
            // Before the window closes, so that the game's quitting handlers still find everything in place.
            runtime.Dispose();
        }

        return 0;
    }
    catch (StartupException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}

// The log file keeps every line; the terminal only what a player should not miss.
static void Print(LogEntry entry)
{
    if (entry.Level != LogLevel.Info)
        Console.WriteLine(entry);
}
