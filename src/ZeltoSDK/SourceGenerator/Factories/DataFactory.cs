/*
 * Builds the data module, whose back-ends both need the event dispatcher registered first.
 * Payments in turn looks up IData, so this factory has to run before PaymentsFactory.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;

public enum DataProvider
{
    FallbackData,
    EngineData,
}

public sealed class DataFactory(IProviderContainer container) : ModuleFactory<IData, DataProvider>(container)
{
    protected override IData Build(DataProvider provider) => provider switch
    {
        DataProvider.EngineData => new EngineData(Dispatcher),
        _ => new FallbackData(Dispatcher),
    };
}
