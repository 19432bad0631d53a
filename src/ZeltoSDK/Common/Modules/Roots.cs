/*
 * Joins related module interfaces into one facade per area. The facades marked Awaitable also take
 * on IAwaitableRoot.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>The combined readiness of a root's modules.</summary>
public interface IAwaitableRoot
{
    bool IsInitialized { get; }
    bool IsAvailable { get; }

    void WaitForProviders(Action? onInitialized);
}

[Facade, Awaitable]
public interface IAnalytics : IAwaitableRoot, IGameplayReporter, IEventsReporter;

[Facade]
public interface IAssets : IKeyedAssets, IAssetArchives, IShippedFiles;

[Facade]
public interface IDevice : IDeviceInfo, IDeviceCursor, IDeviceBrowser;

/// <summary>
/// Carries two sets of readiness members: the root's own, and those named after the language
/// module.
/// </summary>
[Facade, Awaitable]
public interface ILanguage : IAwaitableRoot, ILanguageInfo;

[Facade]
public interface IPlatform : IPlatformInfo, IPlatformInteractions;

[Facade, Awaitable]
public interface IPlayer : IAwaitableRoot, IPlayerAccount;

[Facade]
public interface ITime : ITimeScale, IDateTime;
