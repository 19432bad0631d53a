/*
 * Brings up the game's services in a fixed order and hands them out through one object. Init loads
 * the store name, starts analytics, then ads, then remote configuration, and finally completes
 * Ready. Readers of the configuration may ask before that: their callbacks queue up until a single
 * delivery task has seen Ready, the next frame and the activated values. From then on
 * GetRemoteConfig answers at once from the stored configuration.
 */
namespace Features._Main.MySdk;

using Features.Framework.Core.Sdk;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Iap.Sdk;
using Trundle.Services;

/// <summary>The game's services: ads, analytics, crash diagnostics, remote configuration and the store.</summary>
public sealed class Sdk(SceneBehaviour root, IAPConfig iapConfig) : ISdk
{
    private const string StoreNameAsset = "store_name";
    private const long FetchThrottleSeconds = 5;
    private const float FetchIntervalSeconds = 10;

    private readonly SceneBehaviour _root = root;
    private readonly Ads _ads = new();
    private readonly Analytics _analytics = new();
    private readonly CrashDiagnostics _crashDiagnostics = new();
    private readonly List<Action<IRemoteConfig>> _remoteConfigCallbacks = [];
    private readonly TaskCompletionSource _readyTcs = new();
    private IIAP? _iap;
    private bool _configSdkReady;
    private IRemoteConfig? _remoteConfig;

    public IAds Ads => _ads;

    public string? StoreName { get; private set; }

    public string Language => "en";

    public IAnalytics Analytics => _analytics;

    public Task Ready => _readyTcs.Task;

    /// <summary>
    /// Created on first use and then kept, so callers share one store wrapper.
    /// </summary>
    public IIAP IAP => _iap ??= new EngineIAPWrapper(iapConfig);

    public ICrashDiagnostics CrashDiagnostics => _crashDiagnostics;

    private Runtime Runtime => _root.Runtime;

    public async Task Init()
    {
        StoreName = Runtime.Assets.Load<string>(StoreNameAsset).Trim();
        _analytics.Initialize();
        await _ads.Initialize(_analytics);
        // Not awaited, because its fetch loop has no end and Ready would never complete. It still
        // runs up to its first delay before the next line.
        InitConfigSdk().Forget();
        _readyTcs.TrySetResult();
    }

    /// <summary>None of this build's services needs the notice.</summary>
    public void GameStarted()
    {
    }

    public bool IsMobile() => Runtime.Platform.IsMobile;

    public bool IsRemoteConfigSupported() => true;

    public void GetRemoteConfig(Action<IRemoteConfig> callback)
    {
        if (_remoteConfig is not null)
        {
            callback(_remoteConfig);
            return;
        }

        _remoteConfigCallbacks.Add(callback);
        // Only the first reader in the queue starts the delivery; later ones join the list that it
        // will empty.
        if (_remoteConfigCallbacks.Count == 1)
            DeliverRemoteConfig().Forget();
    }

    public async Task<IRemoteConfig> GetRemoteConfigAsync()
    {
        IRemoteConfig? result = null;
        GetRemoteConfig(config => result = config);
        await Flow.Until(() => result is not null);
        return result!;
    }

    public string? GetUserId() => null;

    public string GetDeviceId() => Runtime.Platform.DeviceId;

    public string? GetUserName() => null;

    /// <summary>Fetched values are activated only by the next start, so all readers of one run agree.</summary>
    private async Task InitConfigSdk()
    {
        var service = Runtime.Services.RemoteConfig;
        service.Initialize(Runtime.Services.Settings.RemoteConfigClientId, FetchThrottleSeconds);
        // Takes up what an earlier run fetched, and so comes before the first fetch of this one.
        service.Activate();
        _configSdkReady = true;

        while (true)
        {
            service.Fetch(
                () => Log.Info("ConfigSdk: Fetch success!"),
                error => Log.Info($"ConfigSdk: Error: {error}!"));
            await Flow.Delay(FetchIntervalSeconds);
        }
    }

    private async Task DeliverRemoteConfig()
    {
        await Ready;

        // Readers ask during their set-up but adjust what their first tick creates, so that tick comes first.
        await Flow.EndOfFrame();
        await Flow.NextFrame();
        await Flow.Until(() => _configSdkReady);

        // Set before the callbacks run, so one that calls GetRemoteConfig again is answered
        // directly instead of joining the queue.
        _remoteConfig = new ConfigSdkFlags(Runtime.Services.RemoteConfig);
        // Copied and cleared first, so the loop doesn't walk a list that a callback could change.
        var callbacks = _remoteConfigCallbacks.ToArray();
        _remoteConfigCallbacks.Clear();
        foreach (var callback in callbacks)
        {
            // Guarded one by one, so a reader that throws doesn't keep the configuration from
            // those after it.
            try
            {
                callback(_remoteConfig);
            }
            catch (Exception error)
            {
                Log.Error($"ConfigSdk: A reader of the configuration failed: {error}");
            }
        }
    }
}
