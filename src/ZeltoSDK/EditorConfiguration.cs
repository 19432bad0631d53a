/*
 * Chooses the provider class for each module in developer runs, by name only; no provider is
 * created here. Advertising, payments, device, language and platform info use prototypes, while
 * assets, audio, data, pause and time scale use the engine's providers. The using lines bring the
 * provider classes into scope for nameof. Since ZeltoGames.SDK.System is a namespace of its own,
 * plain System means that one inside ZeltoGames.SDK, which is why other code writes
 * global::System.
 */
namespace ZeltoGames.SDK;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.KeyedAssets;
using ZeltoGames.SDK.Prototype;
using ZeltoGames.SDK.System;

/// <summary>For developer scenes: simulated ads, payments, device, language and platform.</summary>
[Configuration]
public sealed class EditorConfiguration : Configuration
{
    /// <summary>
    /// PreferencesReaderExtensions uses the same constant for the group in which it looks up the
    /// configuration name of a developer run.
    /// </summary>
    public override string Name => Naming.Editor;
    public override string Description => "This will be used when running in the Editor";
    public override string IconName => "EngineLogo";

    /// <summary>
    /// With nameof, renaming a provider class in code carries over to this name, and deleting the
    /// class breaks the build instead of leaving a name that matches nothing.
    /// </summary>
    public override string AchievementsProviderName => nameof(FallbackAchievements);
    public override string AdsProviderName => nameof(PrototypeAds);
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
    public override string DeviceInfoProviderName => nameof(PrototypeDeviceInfo);
    public override string FlagsProviderName => nameof(FallbackFlags);
    public override string LanguageInfoProviderName => nameof(PrototypeLanguageInfo);
    public override string PauseProviderName => nameof(EnginePause);
    public override string PaymentsProviderName => nameof(PrototypePayments);
    public override string PlatformInfoProviderName => nameof(PrototypePlatformInfo);
    public override string PlatformInteractionsProviderName => nameof(FallbackPlatformInteractions);
    public override string PlayerAccountProviderName => nameof(FallbackPlayerAccount);
    public override string DateTimeProviderName => nameof(SystemDateTime);
    public override string TimeScaleProviderName => nameof(EngineTimeScale);
}
