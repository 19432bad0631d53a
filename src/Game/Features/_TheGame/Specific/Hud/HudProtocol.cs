/*
 * Holds the state shared by HudInteractor, which writes the properties and listens to the signals,
 * and HudPresenter, which does the reverse. The flags start false and the counts at 0, so until
 * the interactor has written to it the protocol describes a hidden HUD.
 */
namespace Features._TheGame.Specific.Hud;

using Features._TheGame.RailsUi.QuestTime;
using Features._TheGame.RailsUi.Speed;
using Features._TheGame.Specific.Rails;

public sealed class HudProtocol
{
    public Property<bool> HasCharacter { get; } = new(false);
    public Property<bool> InCart { get; } = new(false);
    public Property<bool> UseButtonsInCart { get; } = new(false);
    public Property<bool> JoystickEnabled { get; } = new(false);
    public Property<bool> LuckySpinEnabled { get; } = new(false);

    /// <summary>
    /// These three start without a value; the interactor's constructor fills them with the
    /// protocols of its child interactors.
    /// </summary>
    public Property<ReattachProtocol> Reattach { get; } = new();
    public Property<SpeedProtocol> Speed { get; } = new();
    public Property<QuestTimeProtocol> QuestTime { get; } = new();

    /// <summary>
    /// Only the press itself matters: the interactor ignores the bool that a signal carries.
    /// </summary>
    public Signal<bool> MapsPressed { get; } = new();
    public Signal<bool> CartsPressed { get; } = new();
    public Signal<bool> SkinsPressed { get; } = new();
    public Signal<bool> RespawnPressed { get; } = new();
    public Signal<bool> LuckySpinPressed { get; } = new();
    public Signal<bool> SettingsPressed { get; } = new();
    public Signal<bool> NoAdsPressed { get; } = new();
    public Signal<bool> FreeReattachPressed { get; } = new();

    /// <summary>
    /// True takes the matching purchase button off the HUD.
    /// </summary>
    public Property<bool> HasNoAds { get; } = new(false);
    public Property<bool> HasFreeReattach { get; } = new(false);
    public Property<bool> ShowLoader { get; } = new(false);

    public Property<bool> ShowTutorBack { get; } = new(false);
    /// <summary>
    /// Chooses between the touch and desktop variants of the look, move and jump hints; it does not
    /// show any hint by itself.
    /// </summary>
    public Property<bool> MobileTutor { get; } = new(false);
    public Property<bool> ShowMoveTutor { get; } = new(false);
    public Property<bool> ShowLookTutor { get; } = new(false);
    public Property<bool> ShowJumpTutor { get; } = new(false);
    public Property<bool> HideButtons { get; } = new(false);

    /// <summary>A guest that has joined and has no character: respawning is how it gets one, tutorial or not.</summary>
    public Property<bool> AwaitsCharacter { get; } = new(false);

    public Property<int> Coins { get; } = new(0);

    /// <summary>An award to animate. The presenter sets it back to 0, so that equal awards each get through.</summary>
    public Property<int> CoinsCollected { get; } = new(0);
}
