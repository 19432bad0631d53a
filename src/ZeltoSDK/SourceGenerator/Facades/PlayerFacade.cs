/*
 * Exposes the player account module as the IPlayer root. Identity and login state are read from
 * the module on each access, so a change there shows here at once.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;

public sealed class PlayerFacade(IPlayerAccount playerAccount)
    : AwaitableFacade(
        new AwaitedModule(nameof(IPlayerAccount), playerAccount.WaitForPlayerAccount)), IPlayer
{
    /// <summary>
    /// With one module, the root is ready exactly when the account is; AwaitableFacade relies on
    /// this to release its waiters.
    /// </summary>
    public override bool IsInitialized => IsPlayerAccountInitialized;
    public bool IsAvailable => IsPlayerAccountAvailable;
    public string? DisplayName => playerAccount.DisplayName;
    public string? FirstName => playerAccount.FirstName;
    public string? LastName => playerAccount.LastName;
    public string? Username => playerAccount.Username;
    public string? UniqueId => playerAccount.UniqueId;
    /// <summary>
    /// Read from a different flag than readiness, so a finished wait does not by itself tell that
    /// the player is logged in.
    /// </summary>
    public bool IsLoggedIn => playerAccount.IsLoggedIn;
    public bool IsPlayerAccountInitialized => playerAccount.IsPlayerAccountInitialized;
    public bool IsPlayerAccountAvailable => playerAccount.IsPlayerAccountAvailable;

    public void WaitForPlayerAccount(Action? onInitialized) => playerAccount.WaitForPlayerAccount(onInitialized);

    public void InvokeLogin(Action? onLoginSuccess = null, Action? onLoginError = null) =>
        playerAccount.InvokeLogin(onLoginSuccess, onLoginError);
}
