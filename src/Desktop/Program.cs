using Trundle.Content;
using Trundle.Desktop;
using Trundle.Engine.Raylib;
using Trundle.Engine.Storage;

return GameCommand.Create(Play).Parse(args).Invoke();

static int Play(RuntimeOptions options, string? developerScene)
{
    _ = Rehearsal.Start();
    try
    {
        using var window = new GameWindow("Trundle", options.ScreenSize);
        using var runtime = new Runtime(options with { Browser = Browser.Open, LogListener = Print });
        Console.WriteLine(
            $"Trundle: the log is in {runtime.LogPath}, the save in {runtime.Data.PathOf(Preferences.FileName)}");
        runtime.Scenes.CollectsOnLoad = true;
        GameContent.Launch(runtime, developerScene);
        window.Run(runtime);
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
