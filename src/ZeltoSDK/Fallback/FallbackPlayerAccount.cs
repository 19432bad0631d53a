/*
 * Describes a player who is not logged in and cannot log in. It is initialized from construction
 * on, so callers can ask at once.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IPlayerAccount))]
public sealed class FallbackPlayerAccount : CommonPlayerAccount
{
    public FallbackPlayerAccount() => SetInitialized();

    /// <summary>
    /// The names and the id are null, not empty, so callers need their own text for an unnamed
    /// player.
    /// </summary>
    protected override string? GetDisplayNameImpl() => NotImplemented<string?>(null);

    protected override string? GetFirstNameImpl() => NotImplemented<string?>(null);

    protected override string? GetLastNameImpl() => NotImplemented<string?>(null);

    protected override string? GetUsernameImpl() => NotImplemented<string?>(null);

    protected override string? GetUniqueIdImpl() => NotImplemented<string?>(null);

    protected override bool IsLoggedInImpl() => NotImplemented(false);

    /// <summary>
    /// onLoginSuccess is not used.
    /// </summary>
    protected override void InvokeLoginImpl(Action onLoginSuccess, Action onLoginError) => Refuse(onLoginError);
}
