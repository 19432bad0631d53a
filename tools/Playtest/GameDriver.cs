namespace Trundle.Playtest;

using System.Diagnostics;
using Autofac;
using Features._Main;
using Features._TheGame.Bots;
using Features._TheGame.RailsMaps;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.MetaGame;
using Trundle.Content;
using Trundle.Engine.Input;
using Trundle.Engine.Raylib;
using Trundle.GameServer.Service;
using Trundle.Playtest.Bench;
using Trundle.Services;

/// <summary>One installation of the game, with its own data folder, played on a manual clock.</summary>
public sealed class GameDriver(PlaytestOptions options) : IDisposable
{
    private readonly List<LogEntry> _log = [];
    private readonly List<string> _expectedErrors = [];
    private Runtime? _runtime;
    private GameWindow? _window;
    private int _checkedEntries;

    public PlaytestOptions Options => options;
    public DataFolderTools Data { get; } = new();
    public Launch Launch { get; private set; } = new();
    public bool IsRunning => _runtime is not null;
    public Runtime Runtime => _runtime ?? throw new InvalidOperationException("The game is not running.");
    public World World => Runtime.DefaultWorld;
    public InputDevices Input => Runtime.Input;
    public float FrameSeconds => 1 / Launch.FramesPerSecond;

    /// <summary>Opened on first use, and only with <see cref="PlaytestOptions.UseWindow"/>.</summary>
    public GameWindow? Window => options.UseWindow ? _window ??= new GameWindow("Trundle", Launch.Size) : null;

    /// <summary>What the game's latest frame cost.</summary>
    public FrameCost LastFrame { get; private set; }

    /// <summary>The log of this run.</summary>
    public IReadOnlyList<LogEntry> Log => _log;

    /// <summary>The addresses that the game has asked the browser to open.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Raised after every frame: to watch for something, or to keep a second game in step.</summary>
    public event Action? Stepped;

    /// <summary>Raised when the player has walked up to a station, before taking a cart there.</summary>
    public event Action<string>? ReachedStation;

    /// <summary>Starts the game and runs no frame yet.</summary>
    public void Boot(Launch? launch = null)
    {
        Quit();
        Launch = launch ?? Launch;
        _log.Clear();
        _checkedEntries = 0;
        _runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = Data.Root,
            IsMobile = Launch.Touch,
            ScreenSize = Launch.Size,
            SystemLanguage = Launch.Language,
            Tags = Launch.Tags,
            Port = Launch.Port,
            RandomSeed = options.Seed,
            WallClock = Launch.WallClock,
            Browser = OpenedAddresses.Add,
            LogListener = Record,
        });
        GameContent.Launch(_runtime, Launch.Scene);
        _runtime.Services.Faults = Launch.Faults;
        if (!Launch.WithBots)
            Configs.Get<BotsConfig>().botsCount = 0;
        Launch.Prepare?.Invoke(_runtime);
    }

    /// <summary>Starts, or restarts, the game and plays up to the point where the player is in control.</summary>
    public void Start(Launch? launch = null)
    {
        Boot(launch);
        WaitUntil(() => Any<MapLoadedEvent>(), "the first map has loaded");
        this.AcceptConsent();

        // Checkpoints bring the first spawn, and only to a host's own player: a guest has to ask for its character.
        var tags = Launch.Tags;
        var hasOwnPlayer = tags.Length == 0 || (tags.Contains("server") && tags.Contains("client"));
        if (Any<CheckPoint>() && hasOwnPlayer)
            this.WaitForPlayer();
    }

    public void Quit()
    {
        _runtime?.Dispose();
        _runtime = null;
        _window?.Dispose();
        _window = null;
    }

    public void OnReachedStation(string stationName) => ReachedStation?.Invoke(stationName);

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Runtime.Tick(FrameSeconds);
            LastFrame = new(FrameMeter.MillisecondsSince(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
            WaitForOwnServer();
            FailOnUnexpectedErrors();
            Stepped?.Invoke();
            Runtime.MakeCurrent();
        }
    }

    /// <summary>Lets seconds of the manual clock pass.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void WaitUntil(Func<bool> condition, string expectation, float timeoutSeconds = 10) =>
        Expect.That(TryWaitUntil(condition, timeoutSeconds), $"{expectation}, within {timeoutSeconds} s");

    public bool TryWaitUntil(Func<bool> condition, float timeoutSeconds)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > timeoutSeconds)
                return false;

            Step();
        }

        return true;
    }

    /// <summary>Waits for work that takes real time, such as the server's or a socket's, at a player's pace.</summary>
    public void WaitInRealTime(Func<bool> condition, string expectation, float timeoutSeconds = 30) => WaitUntil(
        () =>
        {
            System.Threading.Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
            return condition();
        },
        expectation,
        timeoutSeconds);

    public void Hold(Key key, bool isHeld = true) => Input[key].Set(isHeld);

    public void Release(Key key) => Hold(key, false);

    public void Press(Key key, float seconds = 0.1f)
    {
        Hold(key);
        Wait(seconds);
        Release(key);
        Step();
    }

    public bool Any<T>() where T : struct => !World.Store<T>().IsEmpty;

    public Entity[] All<T>() where T : struct => [.. World.Query().With<T>().Build().ToArray().Where(e => e.Has<T>())];

    /// <summary>A state, service or configuration asset, for reading.</summary>
    public T Resolve<T>() where T : notnull => Runtime.Scenes.Persistent.Roots
        .Select(root => root.FindInChildren<MainInstaller>())
        .First(installer => installer is not null)!.Container.Resolve<T>();

    /// <summary>The first active object of that name.</summary>
    public SceneObject Find(string name) => TryFind(name) ?? throw new ScenarioFailure($"Expected: an object '{name}'");

    public SceneObject? TryFind(string name) =>
        Runtime.Scenes.AllObjects.FirstOrDefault(found => found.Name == name && found.IsActiveInHierarchy);

    public bool HasLogged(string fragment) => _log.Exists(entry => entry.Message.Contains(fragment));

    /// <summary>From now on, errors that contain the text do not fail the scenario.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    /// <summary>Keeps a long run's log from growing.</summary>
    public void ForgetLog()
    {
        FailOnUnexpectedErrors();
        _log.Clear();
        _checkedEntries = 0;
    }

    public void Screenshot(string name)
    {
        if (Window is not { } window)
            return;

        Directory.CreateDirectory(options.OutDirectory);
        window.SaveScreenshot(Runtime, Path.Combine(options.OutDirectory, name + ".png"));
    }

    public void FailOnUnexpectedErrors()
    {
        while (_checkedEntries < _log.Count)
        {
            var entry = _log[_checkedEntries++];
            if (entry.Level == LogLevel.Error && !_expectedErrors.Any(entry.Message.Contains))
                throw new ScenarioFailure($"The game logged an error: {entry.Message}");
        }
    }

    public void Dispose()
    {
        Quit();
        Data.Dispose();
    }

    // The manual clock outruns any disk; this way each answer arrives in the next frame, run after run.
    private void WaitForOwnServer()
    {
        if (Runtime.Module<GameServerLink>().Transport is GameService { IsIdle: false } server)
            System.Threading.SpinWait.SpinUntil(() => server.IsIdle);
    }

    private void Record(LogEntry entry)
    {
        _log.Add(entry);
        if (options.Verbose)
            Console.WriteLine($"{_runtime?.Clock.UnscaledTime,7:0.00} {entry}");
    }
}
