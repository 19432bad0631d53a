/*
 * Gives English as the language, without asking the device, and is initialized from construction
 * on.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(ILanguageInfo))]
public sealed class FallbackLanguageInfo : CommonLanguageInfo
{
    public FallbackLanguageInfo() => SetInitialized();

    protected override LanguageType GetCurrentImpl() => NotImplemented(LanguageType.English);
}
