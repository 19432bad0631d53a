/*
 * Describes the read-only configuration that selects a fallback provider for each module it lists.
 * It creates nothing itself: the overrides return constants, and a provider is given by its bare
 * class name, without a namespace.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Configuration]
public sealed class FallbackConfiguration : Configuration
{
    /// <summary>
    /// The icon uses the same constant, so changing it changes both.
    /// </summary>
    public override string Name => Naming.Fallback;
    public override string Description => "Always available to cover missing parts";
    public override string IconName => Naming.Fallback;
    public override bool ReadOnly => true;

    /// <summary>
    /// With nameof, renaming a class changes the string along with it. A provider name that was
    /// stored in preferences earlier would keep the old spelling.
    /// </summary>
    public override string AchievementsProviderName => nameof(FallbackAchievements);
    public override string AdsProviderName => nameof(FallbackAds);
    /// <summary>
    /// Analytics has two providers, one for events and one for gameplay, so they are named
    /// separately.
    /// </summary>
    public override string EventsReporterProviderName => nameof(FallbackEventsReporter);
    public override string GameplayReporterProviderName => nameof(FallbackGameplayReporter);
    /// <summary>
    /// Assets come from three providers, for keyed assets, archives and shipped files, and each has
    /// its own entry.
    /// </summary>
    public override string KeyedAssetsProviderName => nameof(FallbackKeyedAssets);
    public override string AssetArchivesProviderName => nameof(FallbackAssetArchives);
    public override string ShippedFilesProviderName => nameof(FallbackShippedFiles);
    public override string AudioProviderName => nameof(FallbackAudio);
    public override string BootstrapProviderName => nameof(FallbackBootstrap);
    public override string DataProviderName => nameof(FallbackData);
    public override string DeviceBrowserProviderName => nameof(FallbackDeviceBrowser);
    public override string DeviceCursorProviderName => nameof(FallbackDeviceCursor);
    public override string DeviceInfoProviderName => nameof(FallbackDeviceInfo);
    public override string FlagsProviderName => nameof(FallbackFlags);
    public override string LanguageInfoProviderName => nameof(FallbackLanguageInfo);
    public override string PauseProviderName => nameof(FallbackPause);
    public override string PaymentsProviderName => nameof(FallbackPayments);
    public override string PlatformInfoProviderName => nameof(FallbackPlatformInfo);
    public override string PlatformInteractionsProviderName => nameof(FallbackPlatformInteractions);
    public override string PlayerAccountProviderName => nameof(FallbackPlayerAccount);
    public override string DateTimeProviderName => nameof(FallbackDateTime);
    public override string TimeScaleProviderName => nameof(FallbackTimeScale);
}
