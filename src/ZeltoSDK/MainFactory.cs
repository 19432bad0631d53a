namespace ZeltoGames.SDK;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.SourceGenerator;

/// <summary>Reads the preferences, chooses the configuration, and builds the back-end that each module gets.</summary>
public sealed class MainFactory
{
    private const string Source = nameof(ZeltoSDK);
    private const string ReaderSource = nameof(PreferencesReader);

    private readonly ProviderContainer _providerContainer = new();
    private readonly PreferencesReader _preferencesReader;

    public MainFactory()
    {
        _preferencesReader = CreatePreferencesReader();
        if (string.IsNullOrEmpty(ConfigurationName))
            Logger.CreateWarning(Source, nameof(Configuration), "not found");
        else
            Logger.CreateText(Source, nameof(Configuration), ConfigurationName);
    }

    public string ConfigurationName { get; private set; } = "";

    public static PropertyGroup GetProviderConfiguration(
        PreferencesReader preferencesReader, string configurationName, Type providerType, bool returnDefault)
    {
        Logger.CreateText(ReaderSource, "Reading", providerType.Name, "as default", returnDefault);
        if (!returnDefault)
        {
            var groupType = Mapping.ProviderConfigurations[providerType];
            if (preferencesReader.GetPreferencesPropertyGroup(configurationName, groupType) is { } custom)
            {
                Logger.CreateText(ReaderSource, "Applying custom", custom.Name, "values");
                return custom;
            }

            Logger.CreateWarning(ReaderSource, "Fallback to default", providerType.Name, "values");
        }

        return Mapping.CreateProviderConfigurationInstance(providerType.Name)!;
    }

    public PreferencesReader CreatePreferencesReader() => GetOrCreate(ReadPreferences);

    public IEventDispatcher CreateEventDispatcher() =>
        GetOrCreate<IEventDispatcher>(() => new EventDispatcher(Source));

    public IEventAggregator CreateEventAggregator() => GetOrCreate<IEventAggregator>(() => new EventAggregator());

    public IAchievements CreateAchievements() =>
        Provide(new AchievementsFactory(_providerContainer), nameof(IAchievements));

    public IAds CreateAds() => Provide(new AdsFactory(_providerContainer), nameof(IAds));

    public IAudio CreateAudio() => Provide(new AudioFactory(_providerContainer), nameof(IAudio));

    public IBootstrap CreateBootstrap() => Provide(new BootstrapFactory(_providerContainer), nameof(IBootstrap));

    public IData CreateData() => Provide(new DataFactory(_providerContainer), nameof(IData));

    public IFlags CreateFlags() => Provide(new FlagsFactory(_providerContainer), nameof(IFlags));

    public IPause CreatePause() => Provide(new PauseFactory(_providerContainer), nameof(IPause));

    public IPayments CreatePayments() => Provide(new PaymentsFactory(_providerContainer), nameof(IPayments));

    public IAnalytics CreateAnalytics() => new AnalyticsFacade(
        CreateGameplayReporter(nameof(IAnalytics)),
        CreateEventsReporter(nameof(IAnalytics)));

    public IAssets CreateAssets() => new AssetsFacade(
        CreateKeyedAssets(nameof(IAssets)),
        CreateAssetArchives(nameof(IAssets)),
        CreateShippedFiles(nameof(IAssets)));

    public IDevice CreateDevice() => new DeviceFacade(
        CreateDeviceInfo(nameof(IDevice)),
        CreateDeviceCursor(nameof(IDevice)),
        CreateDeviceBrowser(nameof(IDevice)));

    public ILanguage CreateLanguage() => new LanguageFacade(CreateLanguageInfo(nameof(ILanguage)));

    public IPlatform CreatePlatform() => new PlatformFacade(
        CreatePlatformInfo(nameof(IPlatform)),
        CreatePlatformInteractions(nameof(IPlatform)));

    public IPlayer CreatePlayer() => new PlayerFacade(CreatePlayerAccount(nameof(IPlayer)));

    public ITime CreateTime() => new TimeFacade(CreateTimeScale(nameof(ITime)), CreateDateTime(nameof(ITime)));

    public IGameplayReporter CreateGameplayReporter(string interfaceName) =>
        Provide(new GameplayReporterFactory(_providerContainer), interfaceName);

    public IEventsReporter CreateEventsReporter(string interfaceName) =>
        Provide(new EventsReporterFactory(_providerContainer), interfaceName);

    public IKeyedAssets CreateKeyedAssets(string interfaceName) =>
        Provide(new KeyedAssetsFactory(_providerContainer), interfaceName);

    public IAssetArchives CreateAssetArchives(string interfaceName) =>
        Provide(new AssetArchivesFactory(_providerContainer), interfaceName);

    public IShippedFiles CreateShippedFiles(string interfaceName) =>
        Provide(new ShippedFilesFactory(_providerContainer), interfaceName);

    public IDeviceInfo CreateDeviceInfo(string interfaceName) =>
        Provide(new DeviceInfoFactory(_providerContainer), interfaceName);

    public IDeviceCursor CreateDeviceCursor(string interfaceName) =>
        Provide(new DeviceCursorFactory(_providerContainer), interfaceName);

    public IDeviceBrowser CreateDeviceBrowser(string interfaceName) =>
        Provide(new DeviceBrowserFactory(_providerContainer), interfaceName);

    public ILanguageInfo CreateLanguageInfo(string interfaceName) =>
        Provide(new LanguageInfoFactory(_providerContainer), interfaceName);

    public IPlatformInfo CreatePlatformInfo(string interfaceName) =>
        Provide(new PlatformInfoFactory(_providerContainer), interfaceName);

    public IPlatformInteractions CreatePlatformInteractions(string interfaceName) =>
        Provide(new PlatformInteractionsFactory(_providerContainer), interfaceName);

    public IPlayerAccount CreatePlayerAccount(string interfaceName) =>
        Provide(new PlayerAccountFactory(_providerContainer), interfaceName);

    public ITimeScale CreateTimeScale(string interfaceName) =>
        Provide(new TimeScaleFactory(_providerContainer), interfaceName);

    public IDateTime CreateDateTime(string interfaceName) =>
        Provide(new DateTimeFactory(_providerContainer), interfaceName);

    private PreferencesReader ReadPreferences()
    {
        var reader = PreferencesReader.CreateReader();
        ConfigurationName = reader.GetConfigurationName() ?? "";
        var record = Mapping.CreateConfigurationInstance(ConfigurationName);
        reader.InjectDefaultValueGroup(ConfigurationName, ConfigurationExtensions.GetDefaultValuesGroup(record));
        foreach (var (provider, groupType) in Mapping.ProviderConfigurations)
        {
            var root = Mapping.InterfaceToRoot[Mapping.ProviderToInterface[provider]];
            var isOverridden = reader.IsOverrideModuleEnabled(ConfigurationName, root.Name);
            var group = GetProviderConfiguration(reader, ConfigurationName, provider, returnDefault: !isOverridden);
            _providerContainer.Register(groupType, group);
        }

        return reader;
    }

    private T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (!_providerContainer.Contains<T>())
            _providerContainer.Register(create());

        return _providerContainer.First<T>()!;
    }

    private TModule Provide<TModule, TProvider>(ModuleFactory<TModule, TProvider> factory, string interfaceName)
        where TModule : class
        where TProvider : struct, Enum
    {
        var name = _preferencesReader.GetModuleString(ConfigurationName, interfaceName, typeof(TProvider).Name);
        var provider = name.ToEnumOrDefault(factory.Default);
        Logger.CreateText(Source, typeof(TModule).Name, "provided by", provider);
        return factory.Create(provider);
    }
}
