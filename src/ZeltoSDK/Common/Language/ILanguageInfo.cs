/*
 * Gives the current language, and lets callers wait until it is ready.
 */
namespace ZeltoGames.SDK.Common;

[Module, Awaitable]
public interface ILanguageInfo
{
    LanguageType Current { get; }
    bool IsLanguageInfoInitialized { get; }
    bool IsLanguageInfoAvailable { get; }

    void WaitForLanguageInfo(Action? onInitialized);
}
