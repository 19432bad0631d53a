/*
 * Reads the current language from the back-end on each access, with English when that fails;
 * readiness comes from AwaitableModule.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper, Awaitable]
public abstract class CommonLanguageInfo : AwaitableModule, ILanguageInfo
{
    public LanguageType Current => Read(GetCurrentImpl, LanguageType.English);
    public bool IsLanguageInfoInitialized => IsInitialized;
    public virtual bool IsLanguageInfoAvailable => true;

    public void WaitForLanguageInfo(Action? onInitialized) => WaitForInitialized(onInitialized);

    protected abstract LanguageType GetCurrentImpl();
}
