using Trundle.Content;
using Trundle.Desktop;
using Trundle.Engine.Raylib;

return GameCommand.Create(Play).Parse(args).Invoke();

static int Play(RuntimeOptions options, string? developerScene)
{
    _ = Rehearsal.Start();
    try
    {
        using var window = new GameWindow("Trundle", options.ScreenSize);
        using var runtime = new Runtime(options with { Browser = Browser.Open, LogListener = Print });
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

static void Print(LogEntry entry) => Console.WriteLine(entry);
