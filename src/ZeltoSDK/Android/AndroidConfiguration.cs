/*
 * Names, for each module of the SDK, the class that provides it on an Android store. A store
 * derives from this class, takes its own name from its type, and overrides just the providers in
 * which it differs. Providers are given as text, not as types, so a configuration can also name a
 * class that it does not reference.
 */
namespace ZeltoGames.SDK.Android;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.KeyedAssets;
using ZeltoGames.SDK.System;

/// <summary>What the stores have in common: the engine's own services, and no platform services.</summary>
public abstract class AndroidConfiguration : Configuration
{
    /// <summary>
    /// The runtime type gives the name, so a class GooglePlay is called "GooglePlay", has an icon
    /// of that name and "googleplay" in its address. Renaming a store's class changes all three,
    /// and its icon has to be renamed with it.
    /// </summary>
    public override string Name => GetType().Name;

    /// <summary>The store's web address. This build reaches no store, so it lies in a reserved domain.</summary>
    public override string Description => $"https://{Name.ToLowerInvariant()}.example";

    public override string IconName => Name;

    /// <summary>
    /// With nameof the compiler checks that the class exists, and a rename carries over to the
    /// text. Changing a line here changes the provider for each store that does not override it.
    /// </summary>
    public override string AchievementsProviderName => nameof(FallbackAchievements);
    public override string AdsProviderName => nameof(FallbackAds);
    public override string EventsReporterProviderName => nameof(FallbackEventsReporter);
    public override string GameplayReporterProviderName => nameof(FallbackGameplayReporter);
    public override string KeyedAssetsProviderName => nameof(EngineKeyedAssets);
    public override string AssetArchivesProviderName => nameof(EngineAssetArchives);
    public override string ShippedFilesProviderName => nameof(EngineShippedFiles);
    public override string AudioProviderName => nameof(EngineAudio);
    public override string BootstrapProviderName => nameof(FallbackBootstrap);
    public override string DataProviderName => nameof(EngineData);
    public override string DeviceBrowserProviderName => nameof(EngineDeviceBrowser);
    public override string DeviceCursorProviderName => nameof(EngineDeviceCursor);
    public override string DeviceInfoProviderName => nameof(EngineDeviceInfo);
    public override string FlagsProviderName => nameof(FallbackFlags);
    public override string LanguageInfoProviderName => nameof(EngineLanguageInfo);
    public override string PauseProviderName => nameof(EnginePause);
    /// <summary>
    /// RuStore overrides this provider and the three for platform info, platform interactions and
    /// the player account, so a change to those four defaults does not reach it.
    /// </summary>
    public override string PaymentsProviderName => nameof(FallbackPayments);
    public override string PlatformInfoProviderName => nameof(FallbackPlatformInfo);
    public override string PlatformInteractionsProviderName => nameof(FallbackPlatformInteractions);
    public override string PlayerAccountProviderName => nameof(FallbackPlayerAccount);
    public override string DateTimeProviderName => nameof(SystemDateTime);
    public override string TimeScaleProviderName => nameof(EngineTimeScale);
}
