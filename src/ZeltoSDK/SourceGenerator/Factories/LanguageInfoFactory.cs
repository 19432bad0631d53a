/*
 * Builds the language module from one of three back-ends. Get runs inside the prototype arm, so
 * PrototypeLanguageInfo_Configuration is required only when that provider is chosen; an unlisted
 * value gives the fallback.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.Prototype;

public enum LanguageInfoProvider
{
    FallbackLanguageInfo,
    PrototypeLanguageInfo,
    EngineLanguageInfo,
}

public sealed class LanguageInfoFactory(IProviderContainer container)
    : ModuleFactory<ILanguageInfo, LanguageInfoProvider>(container)
{
    protected override ILanguageInfo Build(LanguageInfoProvider provider) => provider switch
    {
        LanguageInfoProvider.PrototypeLanguageInfo =>
            new PrototypeLanguageInfo(Get<PrototypeLanguageInfo_Configuration>()),
        LanguageInfoProvider.EngineLanguageInfo => new EngineLanguageInfo(),
        _ => new FallbackLanguageInfo(),
    };
}
