/*
 * Builds the three modules behind the IAssets root. Each factory maps its Engine value to the
 * engine back-end and any other value to the fallback; no back-end takes constructor arguments, so
 * none depends on what was created before.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.KeyedAssets;

public enum KeyedAssetsProvider
{
    /// <summary>
    /// Comes first, so default(KeyedAssetsProvider) is the engine back-end, while in the two enums
    /// below zero is the fallback. ModuleFactory.Default is parsed by name and so is still
    /// FallbackKeyedAssets.
    /// </summary>
    EngineKeyedAssets,
    FallbackKeyedAssets,
}

public sealed class KeyedAssetsFactory(IProviderContainer container)
    : ModuleFactory<IKeyedAssets, KeyedAssetsProvider>(container)
{
    protected override IKeyedAssets Build(KeyedAssetsProvider provider) => provider switch
    {
        KeyedAssetsProvider.EngineKeyedAssets => new EngineKeyedAssets(),
        _ => new FallbackKeyedAssets(),
    };
}

public enum AssetArchivesProvider
{
    FallbackAssetArchives,
    EngineAssetArchives,
}

public sealed class AssetArchivesFactory(IProviderContainer container)
    : ModuleFactory<IAssetArchives, AssetArchivesProvider>(container)
{
    protected override IAssetArchives Build(AssetArchivesProvider provider) => provider switch
    {
        AssetArchivesProvider.EngineAssetArchives => new EngineAssetArchives(),
        _ => new FallbackAssetArchives(),
    };
}

public enum ShippedFilesProvider
{
    FallbackShippedFiles,
    EngineShippedFiles,
}

public sealed class ShippedFilesFactory(IProviderContainer container)
    : ModuleFactory<IShippedFiles, ShippedFilesProvider>(container)
{
    protected override IShippedFiles Build(ShippedFilesProvider provider) => provider switch
    {
        ShippedFilesProvider.EngineShippedFiles => new EngineShippedFiles(),
        _ => new FallbackShippedFiles(),
    };
}
