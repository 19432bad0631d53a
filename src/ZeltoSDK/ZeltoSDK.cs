/*
 * Gives static access to the SDK's modules and tells callers when these are ready. CreateInstance
 * builds the modules through MainFactory, stores the instance in the current runtime's State and
 * subscribes to the awaited modules. Each of their reports reaches OnModuleInitialized, which runs
 * the stacked callbacks once IsReady holds. WaitForProviders runs a callback at once or adds it to
 * that stack. The module properties go through GetInstance and so throw until CreateInstance has
 * finished building.
 */
namespace ZeltoGames.SDK;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.SourceGenerator;

/// <summary>The SDK's entry point. There is one instance for each runtime, made before its first scene.</summary>
[Root]
public sealed class ZeltoSDK
{
    private const string Source = nameof(ZeltoSDK);

    private readonly IEventDispatcher _eventDispatcher;
    private readonly PreferencesReader _preferences;
    private readonly IData _data;
    private readonly IAchievements _achievements;
    private readonly IAds _ads;
    private readonly IAnalytics _analytics;
    private readonly IAssets _assets;
    private readonly IAudio _audio;
    private readonly IBootstrap _bootstrap;
    private readonly IDevice _device;
    private readonly IFlags _flags;
    private readonly ILanguage _language;
    private readonly IPayments _payments;
    private readonly IPlatform _platform;
    private readonly IPlayer _player;
    private readonly ITime _time;

    // The order matters: back-ends look up the dispatcher, the aggregator and the data store while they are built.
    private ZeltoSDK(MainFactory factory)
    {
        Logger.CreateText(Source, "Starting up. Version 1.0.0");
        _eventDispatcher = factory.CreateEventDispatcher();
        // The result is not kept, but the call must stay ahead of the back-ends that look the
        // aggregator up.
        factory.CreateEventAggregator();
        _preferences = factory.CreatePreferencesReader();
        _data = factory.CreateData();
        _achievements = factory.CreateAchievements();
        _ads = factory.CreateAds();
        _analytics = factory.CreateAnalytics();
        _assets = factory.CreateAssets();
        _audio = factory.CreateAudio();
        _bootstrap = factory.CreateBootstrap();
        _device = factory.CreateDevice();
        _flags = factory.CreateFlags();
        _language = factory.CreateLanguage();
        factory.CreatePause();
        _payments = factory.CreatePayments();
        _platform = factory.CreatePlatform();
        _player = factory.CreatePlayer();
        _time = factory.CreateTime();
        Logger.CreateText(Source, "Call WaitForProviders before using the SDK.");
    }

    /// <summary>
    /// False, not an exception, when there is no runtime or no instance: the pattern does not match
    /// null.
    /// </summary>
    public static bool IsInitialized => Runtime.CurrentOrNull?.Module<State>().Instance is { IsReady: true };

    public static PreferencesReader Preferences => GetInstance()._preferences;
    public static IAchievements Achievements => GetInstance()._achievements;
    public static IAds Ads => GetInstance()._ads;
    public static IAnalytics Analytics => GetInstance()._analytics;
    public static IAssets Assets => GetInstance()._assets;
    public static IAudio Audio => GetInstance()._audio;
    public static IData Data => GetInstance()._data;
    public static IDevice Device => GetInstance()._device;
    public static IFlags Flags => GetInstance()._flags;
    public static ILanguage Language => GetInstance()._language;
    public static IPayments Payments => GetInstance()._payments;
    public static IPlatform Platform => GetInstance()._platform;
    public static IPlayer Player => GetInstance()._player;
    public static ITime Time => GetInstance()._time;

    private static State Shared => Runtime.Current.Module<State>();

    /// <summary>
    /// Worked out anew at each call. It must cover the same modules as AwaitedRoots: callbacks are
    /// released only when an awaited module reports, so one listed only here could become ready
    /// last and leave them waiting.
    /// </summary>
    private bool IsReady => _analytics.IsInitialized && _language.IsInitialized && _player.IsInitialized
        && _achievements.IsAchievementsInitialized && _ads.IsAdsInitialized && _bootstrap.IsBootstrapInitialized
        && _data.IsDataInitialized && _flags.IsFlagsInitialized && _payments.IsPaymentsInitialized;

    /// <summary>
    /// Pairs a name for the log with the method that takes the callback. Assets, audio, device,
    /// platform and time are not waited for.
    /// </summary>
    private AwaitedModule[] AwaitedRoots =>
    [
        new(nameof(IAnalytics), _analytics.WaitForProviders),
        new(nameof(ILanguage), _language.WaitForProviders),
        new(nameof(IPlayer), _player.WaitForProviders),
        new(nameof(IAchievements), _achievements.WaitForAchievements),
        new(nameof(IAds), _ads.WaitForAds),
        new(nameof(IBootstrap), _bootstrap.WaitForBootstrap),
        new(nameof(IData), _data.WaitForData),
        new(nameof(IFlags), _flags.WaitForFlags),
        new(nameof(IPayments), _payments.WaitForPayments),
    ];

    /// <summary>Belongs in <see cref="SceneDirector.BeforeFirstScene"/>.</summary>
    public static void CreateInstance()
    {
        // WaitForProviders locks this same object. The lock is re-entrant, so a callback that runs
        // inside the loop below may call it on the same thread.
        var state = Shared;
        lock (state)
        {
            if (state.Instance is not null)
                throw new InvalidOperationException("Instance already exists");

            // Instance is set only after the constructor returns, so a module that asks for
            // ZeltoSDK while being built gets the exception from GetInstance.
            var instance = state.Instance = new ZeltoSDK(new MainFactory());
            // Pushed before subscribing, in case a module reports at once. The stack runs
            // backwards, so callbacks added later run before this message, and those added earlier
            // run after it.
            state.OnInitialized.Push(() => Logger.CreateText(Source, "All modules are ready!"));
            // Filled before the loop: a module that reports during subscription must find its name
            // here to remove it.
            state.PendingModules = [.. instance.AwaitedRoots.Select(root => root.Name)];
            foreach (var root in instance.AwaitedRoots)
                root.WaitFor(() => OnModuleInitialized(root.Name));

            // Captures the state itself, so the right one is cleared whichever runtime is current
            // by then. Afterwards CreateInstance may be called again.
            instance._eventDispatcher.ProxyDestroyed += () => state.Instance = null;
        }
    }

    public static ZeltoSDK GetInstance() => Runtime.CurrentOrNull?.Module<State>().Instance
        ?? throw new NullReferenceException("Start the game before using ZeltoSDK");

    /// <summary>Runs the callback once all modules are ready. Of several that wait, the latest runs first.</summary>
    public static void WaitForProviders(Action? onInitialized)
    {
        lock (Shared)
        {
            // A null callback is skipped when the SDK is ready, and otherwise pushed as it is.
            if (IsInitialized)
                onInitialized?.Invoke();
            else
                Shared.OnInitialized.Push(onInitialized);
        }
    }

    private static void OnModuleInitialized(string moduleName)
    {
        // The list serves only the log; IsInitialized decides. With [IAds, IData] pending, a
        // report from IAds logs that IData is still awaited, if the SDK is not ready yet.
        var pending = Shared.PendingModules;
        pending.Remove(moduleName);
        if (IsInitialized)
            Shared.OnInitialized.PopInvokeAll();
        else
            Logger.CreateText(Source, $"{moduleName} ready", $"Waiting for [{string.Join(", ", pending)}]");
    }

    /// <summary>
    /// Kept as a runtime module rather than in static fields, so each runtime has its own instance,
    /// callbacks and pending names.
    /// </summary>
    private sealed class State : RuntimeModule
    {
        public ZeltoSDK? Instance { get; set; }
        public Stack<Action?> OnInitialized { get; } = new();
        public List<string> PendingModules { get; set; } = [];
    }
}
