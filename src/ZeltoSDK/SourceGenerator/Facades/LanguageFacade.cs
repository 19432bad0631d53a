/*
 * Exposes a single language module as the ILanguage root. The general readiness members repeat the
 * module's own flags, so WaitForProviders and WaitForLanguageInfo wait for the same module, the
 * former through the stack in AwaitableFacade.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;

public sealed class LanguageFacade(ILanguageInfo languageInfo)
    : AwaitableFacade(
        new AwaitedModule(nameof(ILanguageInfo), languageInfo.WaitForLanguageInfo)), ILanguage
{
    public override bool IsInitialized => IsLanguageInfoInitialized;
    public bool IsAvailable => IsLanguageInfoAvailable;
    public LanguageType Current => languageInfo.Current;
    public bool IsLanguageInfoInitialized => languageInfo.IsLanguageInfoInitialized;
    public bool IsLanguageInfoAvailable => languageInfo.IsLanguageInfoAvailable;

    public void WaitForLanguageInfo(Action? onInitialized) => languageInfo.WaitForLanguageInfo(onInitialized);
}
