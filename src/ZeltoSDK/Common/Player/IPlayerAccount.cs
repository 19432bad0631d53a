/*
 * Gives access to the player's names, id and login state. InvokeLogin reports through its two
 * optional callbacks, and WaitForPlayerAccount takes one for initialization.
 */
namespace ZeltoGames.SDK.Common;

[Module, Awaitable]
public interface IPlayerAccount
{
    string? DisplayName { get; }
    string? FirstName { get; }
    string? LastName { get; }
    string? Username { get; }
    string? UniqueId { get; }
    bool IsLoggedIn { get; }
    bool IsPlayerAccountInitialized { get; }
    bool IsPlayerAccountAvailable { get; }

    void WaitForPlayerAccount(Action? onInitialized);

    void InvokeLogin(Action? onLoginSuccess = null, Action? onLoginError = null);
}
