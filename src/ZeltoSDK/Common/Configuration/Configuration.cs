namespace ZeltoGames.SDK.Common;

/// <summary>Names the back-end of each module, for one target.</summary>
public abstract class Configuration
{
    public abstract string Name { get; }
    public abstract string Description { get; }
    public virtual string? IconName => null;
    public virtual bool ReadOnly => false;
    public virtual IReadOnlyList<Type> PropertyGroups => [];

    public abstract string AchievementsProviderName { get; }
    public abstract string AdsProviderName { get; }
    public abstract string EventsReporterProviderName { get; }
    public abstract string GameplayReporterProviderName { get; }
    public abstract string KeyedAssetsProviderName { get; }
    public abstract string AssetArchivesProviderName { get; }
    public abstract string ShippedFilesProviderName { get; }
    public abstract string AudioProviderName { get; }
    public abstract string BootstrapProviderName { get; }
    public abstract string DataProviderName { get; }
    public abstract string DeviceBrowserProviderName { get; }
    public abstract string DeviceCursorProviderName { get; }
    public abstract string DeviceInfoProviderName { get; }
    public abstract string FlagsProviderName { get; }
    public abstract string LanguageInfoProviderName { get; }
    public abstract string PauseProviderName { get; }
    public abstract string PaymentsProviderName { get; }
    public abstract string PlatformInfoProviderName { get; }
    public abstract string PlatformInteractionsProviderName { get; }
    public abstract string PlayerAccountProviderName { get; }
    public abstract string DateTimeProviderName { get; }
    public abstract string TimeScaleProviderName { get; }

    /// <summary>The provider names under the keys that the preferences use for them.</summary>
    public DictionaryGroup GetDefaultValuesGroup() => new()
    {
        StringCollection =
        {
            ["IAchievements.AchievementsProvider"] = AchievementsProviderName,
            ["IAds.AdsProvider"] = AdsProviderName,
            ["IAnalytics.EventsReporterProvider"] = EventsReporterProviderName,
            ["IAnalytics.GameplayReporterProvider"] = GameplayReporterProviderName,
            ["IAssets.KeyedAssetsProvider"] = KeyedAssetsProviderName,
            ["IAssets.AssetArchivesProvider"] = AssetArchivesProviderName,
            ["IAssets.ShippedFilesProvider"] = ShippedFilesProviderName,
            ["IAudio.AudioProvider"] = AudioProviderName,
            ["IBootstrap.BootstrapProvider"] = BootstrapProviderName,
            ["IData.DataProvider"] = DataProviderName,
            ["IDevice.DeviceBrowserProvider"] = DeviceBrowserProviderName,
            ["IDevice.DeviceCursorProvider"] = DeviceCursorProviderName,
            ["IDevice.DeviceInfoProvider"] = DeviceInfoProviderName,
            ["IFlags.FlagsProvider"] = FlagsProviderName,
            ["ILanguage.LanguageInfoProvider"] = LanguageInfoProviderName,
            ["IPause.PauseProvider"] = PauseProviderName,
            ["IPayments.PaymentsProvider"] = PaymentsProviderName,
            ["IPlatform.PlatformInfoProvider"] = PlatformInfoProviderName,
            ["IPlatform.PlatformInteractionsProvider"] = PlatformInteractionsProviderName,
            ["IPlayer.PlayerAccountProvider"] = PlayerAccountProviderName,
            ["ITime.DateTimeProvider"] = DateTimeProviderName,
            ["ITime.TimeScaleProvider"] = TimeScaleProviderName,
        },
    };
}
