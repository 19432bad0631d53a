namespace Trundle.Engine;

using Trundle.Engine.Input;
using Trundle.Engine.Localisation;
using Trundle.Engine.Storage;

/// <summary>Owns all state of one running game. Several can run side by side, on one thread or on many.</summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? _current;

    private readonly Dictionary<Type, RuntimeModule> _modules = [];
    private readonly LifetimeSource _lifetime = new();
    private readonly System.Threading.SynchronizationContext? _outerContext;
    private readonly LogFile _logFile;
    private World? _defaultWorld;

    /// <summary>Creates a runtime and makes it the current one of this thread.</summary>
    /// <exception cref="StartupException">The data folder cannot be used.</exception>
    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Data = new DataFolder(
            options.DataDirectory, (level, line) => Flows.Post(() => Journal.Write(new LogEntry(level, line))));
        _outerContext = _current is null ? System.Threading.SynchronizationContext.Current : _current._outerContext;
        MakeCurrent();

        _logFile = new LogFile(Data);
        Journal.Written += _logFile.Write;
        Journal.Written += options.LogListener;
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        WallClock = options.WallClock;
        Preferences = new Preferences(Data);
        Settings = new Settings(Data);
        Platform = new Platform(options, DeviceIdentity.Load(Data, Preferences));
        Localisation = new Translations(Platform.SystemLanguage);
        Loop = new FrameLoop(this);
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("This thread has no runtime.");

    public static Runtime? CurrentOrNull => _current;

    public Clock Clock { get; } = new();
    public FrameLoop Loop { get; }
    public FlowScheduler Flows { get; } = new();
    public Journal Journal { get; } = new();
    public SceneDirector Scenes { get; } = new();
    public AssetStore Assets { get; } = new();
    public InputDevices Input { get; } = new();
    public Translations Localisation { get; }
    public DataFolder Data { get; }

    /// <summary>Where every line of this run's log is written.</summary>
    public string LogPath => Data.PathOf(LogFile.FileName);
    public Preferences Preferences { get; }
    public Settings Settings { get; }
    public Platform Platform { get; }
    public Random Random { get; }
    public TimeProvider WallClock { get; }

    /// <summary>Ends when the runtime is disposed, after all scene objects were destroyed.</summary>
    public Lifetime Lifetime => _lifetime.Lifetime;

    /// <summary>The world that providers join and that the frame loop ticks; made on first use.</summary>
    public World DefaultWorld => _defaultWorld ??= new World();

    /// <summary>Raised once when the game closes, while everything is still in place.</summary>
    public event Action? Quitting;

    /// <summary>Gives this runtime's one module of a type, creating it on first use.</summary>
    public T Module<T>() where T : RuntimeModule, new()
    {
        if (_modules.TryGetValue(typeof(T), out var known))
            return (T)known;

        var module = new T();
        _modules.Add(typeof(T), module);
        module.Attach(this);
        return module;
    }

    public void MakeCurrent()
    {
        _current = this;
        System.Threading.SynchronizationContext.SetSynchronizationContext(Flows);
    }

    /// <summary>Runs one frame that took the given real time.</summary>
    public void Tick(float realSeconds)
    {
        MakeCurrent();
        Loop.RunFrame(realSeconds);
    }

    public void Dispose()
    {
        if (!Lifetime.IsAlive)
            return;

        var other = _current == this ? null : _current;
        MakeCurrent();
        Log.Guard(Quitting);
        Scenes.DestroyEverything();
        _lifetime.Dispose();
        _defaultWorld?.Dispose();
        Preferences.Flush();
        Journal.Written -= _logFile.Write;
        Data.Dispose();

        _current = other;
        System.Threading.SynchronizationContext.SetSynchronizationContext(other?.Flows ?? _outerContext);
    }
}
