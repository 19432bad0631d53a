/*
 * Relates modules, roots, provider enums, back-ends and configurations in read-only tables built
 * once, when the class is first used. Modules and Groups are written by hand; the other tables are
 * derived from them or from a scan of this assembly for marker attributes. Static fields are
 * initialised in textual order, so a table must stay below those it reads. A duplicate key or a
 * missing marker throws during that initialisation and leaves the whole class unusable.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using global::System.Reflection;
using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.Prototype;

/// <summary>The tables of the module tree. Back-ends and configuration records are found by their markers.</summary>
public static class Mapping
{
    /// <summary>
    /// One row per module, whose interface must be unique because it becomes a dictionary key. A
    /// module that stands alone, such as IAds, is its own root; the others sit under a facade root,
    /// which may hold just one, as ILanguage does.
    /// </summary>
    private static readonly (Type Module, Type Root, Type ProviderEnum)[] Modules =
    [
        (typeof(IAchievements), typeof(IAchievements), typeof(AchievementsProvider)),
        (typeof(IAds), typeof(IAds), typeof(AdsProvider)),
        (typeof(IEventsReporter), typeof(IAnalytics), typeof(EventsReporterProvider)),
        (typeof(IGameplayReporter), typeof(IAnalytics), typeof(GameplayReporterProvider)),
        (typeof(IKeyedAssets), typeof(IAssets), typeof(KeyedAssetsProvider)),
        (typeof(IAssetArchives), typeof(IAssets), typeof(AssetArchivesProvider)),
        (typeof(IShippedFiles), typeof(IAssets), typeof(ShippedFilesProvider)),
        (typeof(IAudio), typeof(IAudio), typeof(AudioProvider)),
        (typeof(IBootstrap), typeof(IBootstrap), typeof(BootstrapProvider)),
        (typeof(IData), typeof(IData), typeof(DataProvider)),
        (typeof(IDeviceBrowser), typeof(IDevice), typeof(DeviceBrowserProvider)),
        (typeof(IDeviceCursor), typeof(IDevice), typeof(DeviceCursorProvider)),
        (typeof(IDeviceInfo), typeof(IDevice), typeof(DeviceInfoProvider)),
        (typeof(IFlags), typeof(IFlags), typeof(FlagsProvider)),
        (typeof(ILanguageInfo), typeof(ILanguage), typeof(LanguageInfoProvider)),
        (typeof(IPause), typeof(IPause), typeof(PauseProvider)),
        (typeof(IPayments), typeof(IPayments), typeof(PaymentsProvider)),
        (typeof(IPlatformInfo), typeof(IPlatform), typeof(PlatformInfoProvider)),
        (typeof(IPlatformInteractions), typeof(IPlatform), typeof(PlatformInteractionsProvider)),
        (typeof(IPlayerAccount), typeof(IPlayer), typeof(PlayerAccountProvider)),
        (typeof(IDateTime), typeof(ITime), typeof(DateTimeProvider)),
        (typeof(ITimeScale), typeof(ITime), typeof(TimeScaleProvider)),
    ];

    /// <summary>
    /// Listed by hand, not scanned: a configuration missing here cannot be created by
    /// CreateProviderConfigurationInstance, even if it carries the marker.
    /// </summary>
    private static readonly Type[] Groups =
    [
        typeof(FallbackAds_Configuration),
        typeof(PrototypeDeviceInfo_Configuration),
        typeof(PrototypeLanguageInfo_Configuration),
        typeof(PrototypePlatform_Configuration),
        typeof(EngineAudio_Configuration),
        typeof(EngineDeviceCursor_Configuration),
        typeof(EngineTimeScale_Configuration),
    ];

    /// <summary>
    /// Keyed by simple type name, so two marked classes with the same name in different namespaces
    /// would clash.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Type> Configurations =
        Marked<ConfigurationAttribute>().ToDictionary(type => type.Name);

    public static readonly IReadOnlyDictionary<Type, Type> ProviderToInterface =
        Marked<ProviderAttribute>().ToDictionary(type => type, type => Marker<ProviderAttribute>(type).Module);

    public static readonly IReadOnlyDictionary<Type, Type> InterfaceToRoot =
        Modules.ToDictionary(row => row.Module, row => row.Root);

    /// <summary>
    /// Goes from provider to group by the marker on the group: PrototypePlatform_Configuration is
    /// stored under PrototypePlatformInfo.
    /// </summary>
    public static readonly IReadOnlyDictionary<Type, Type> ProviderConfigurations =
        Groups.ToDictionary(group => Marker<ProviderConfigurationAttribute>(group).Provider);

    public static readonly IReadOnlyDictionary<string, Type> ProviderTypes =
        ProviderConfigurations.Keys.ToDictionary(provider => provider.Name);

    public static readonly IReadOnlyDictionary<Type, Type> ProviderEnums =
        Modules.ToDictionary(row => row.Module, row => row.ProviderEnum);

    /// <summary>
    /// Keeps the row order of Modules, so IAssets gives IKeyedAssets, IAssetArchives,
    /// IShippedFiles.
    /// </summary>
    public static readonly IReadOnlyDictionary<Type, Type[]> RootModules =
        Modules.GroupBy(row => row.Root, row => row.Module).ToDictionary(root => root.Key, root => root.ToArray());

    /// <summary>
    /// Gives a new instance per call, or null for an unknown name; the type needs a public
    /// parameterless constructor.
    /// </summary>
    public static Configuration? CreateConfigurationInstance(string name) =>
        Configurations.TryGetValue(name, out var type) ? (Configuration?)Activator.CreateInstance(type) : null;

    /// <summary>
    /// Takes the provider's name, not the configuration's: "PrototypePlatformInfo" leads through
    /// ProviderTypes to the provider type and from there to a new PrototypePlatform_Configuration.
    /// </summary>
    public static PropertyGroup? CreateProviderConfigurationInstance(string name) =>
        ProviderTypes.TryGetValue(name, out var provider)
            ? (PropertyGroup?)Activator.CreateInstance(ProviderConfigurations[provider])
            : null;

    /// <summary>
    /// Counts only markers placed on the type itself, so a subclass of a marked class is not picked
    /// up.
    /// </summary>
    private static IEnumerable<Type> Marked<T>() where T : Attribute =>
        typeof(Mapping).Assembly.GetTypes().Where(type => type.IsDefined(typeof(T), inherit: false));

    /// <summary>
    /// The type must carry the marker; the null-forgiving operator lets a missing one through until
    /// the caller reads a member of it.
    /// </summary>
    private static T Marker<T>(Type type) where T : Attribute => type.GetCustomAttribute<T>()!;
}
