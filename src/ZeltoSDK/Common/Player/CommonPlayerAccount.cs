/*
 * Wraps an account back-end behind IPlayerAccount. The names, the id and the login state are read
 * through Read with a fallback, while a login runs through Perform and reports by callback. A
 * subclass supplies the Impl methods and may override IsPlayerAccountAvailable, which is true by
 * default.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper, Awaitable]
public abstract class CommonPlayerAccount : AwaitableModule, IPlayerAccount
{
    public string? DisplayName => Read(GetDisplayNameImpl, "");
    public string? FirstName => Read(GetFirstNameImpl, "");
    public string? LastName => Read(GetLastNameImpl, "");
    public string? Username => Read(GetUsernameImpl, "");
    public string? UniqueId => Read(GetUniqueIdImpl, "");
    public bool IsLoggedIn => Read(IsLoggedInImpl, false);
    public bool IsPlayerAccountInitialized => IsInitialized;
    public virtual bool IsPlayerAccountAvailable => true;

    public void WaitForPlayerAccount(Action? onInitialized) => WaitForInitialized(onInitialized);

    public void InvokeLogin(Action? onLoginSuccess = null, Action? onLoginError = null)
    {
        var succeed = Logged(onLoginSuccess, "onLoginSuccessCallback");
        var fail = Logged(onLoginError, "onLoginErrorCallback");
        // InvokeLoginImpl answers through the wrapped callbacks. When Perform returns false, the
        // caller's onLoginError is invoked directly, so the login attempt still gets an answer.
        if (!Perform(() => InvokeLoginImpl(succeed, fail)))
            onLoginError?.Invoke();
    }

    protected abstract string? GetDisplayNameImpl();

    protected abstract string? GetFirstNameImpl();

    protected abstract string? GetLastNameImpl();

    protected abstract string? GetUsernameImpl();

    protected abstract string? GetUniqueIdImpl();

    protected abstract bool IsLoggedInImpl();

    protected abstract void InvokeLoginImpl(Action onLoginSuccess, Action onLoginError);
}
