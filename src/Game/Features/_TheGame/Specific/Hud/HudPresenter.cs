/*
 * Ties each widget of HudView to the properties and signals of HudProtocol. Bind makes all the
 * subscriptions once, grouped by area, and afterwards the view changes only when a property does.
 * Where visibility depends on two properties, Show combines them through a rule. Data flows from
 * protocol to view, and presses flow back as signals; the one property written here is
 * CoinsCollected, which is reset after its animation starts. All subscriptions share the
 * presenter's Lifetime.
 */
namespace Features._TheGame.Specific.Hud;

using System.Globalization;
using Features._TheGame.RailsUi.QuestTime;
using Features._TheGame.RailsUi.Speed;
using Features._TheGame.Specific.Rails;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class HudPresenter(Lifetime lifetime) : Presenter<HudView, HudProtocol>(lifetime)
{
    public override void Bind(HudView view, HudProtocol protocol)
    {
        // Loading alone is enough to show the HUD, since the loader sits in it and must be visible
        // before any character exists.
        Show(view.Object, protocol.HasCharacter, protocol.ShowLoader, (hasCharacter, loads) => hasCharacter || loads);
        protocol.ShowLoader.Advise(Lifetime, view.loader.SetActive);
        BindCoins(view, protocol);
        BindControls(view, protocol);
        BindChildWidgets(view, protocol);
        BindButtons(view, protocol);
        BindHints(view, protocol);
    }

    private void BindCoins(HudView view, HudProtocol protocol)
    {
        protocol.Coins.Advise(Lifetime, coins => view.coinsText.Text = coins.ToString(CultureInfo.InvariantCulture));
        // Setting the property back to 0 runs this handler again, and the check on count ends that
        // second call. An award of 5 thus plays five coins, then comes back as 0 and returns.
        protocol.CoinsCollected.Advise(Lifetime, count =>
        {
            if (count <= 0)
                return;

            view.coinAnimationView.Play(count);
            protocol.CoinsCollected.Value = 0;
        });
    }

    private void BindControls(HudView view, HudProtocol protocol)
    {
        protocol.JoystickEnabled.Advise(Lifetime, view.joystick.SetActive);
        protocol.InCart.Advise(Lifetime, view.speed.Object.SetActive);
        // The two rules are exact opposites, so one of the two controls is active at a time. In a
        // cart with buttons switched off by configuration, the joystick stays.
        Show(view.carButtons, protocol.InCart, protocol.UseButtonsInCart, (inCart, buttons) => inCart && buttons);
        Show(view.moveJoystick, protocol.InCart, protocol.UseButtonsInCart, (inCart, buttons) => !(inCart && buttons));
    }

    /// <summary>
    /// Each child protocol is expected to be set once. A second value would bind another presenter
    /// to the same view while the first stays subscribed, as both use this Lifetime.
    /// </summary>
    private void BindChildWidgets(HudView view, HudProtocol protocol)
    {
        protocol.Speed.Advise(Lifetime, speed => new SpeedPresenter(Lifetime).Bind(view.speed, speed));
        protocol.QuestTime.Advise(Lifetime, time => new QuestTimePresenter(Lifetime).Bind(view.questTime, time));
        protocol.Reattach.Advise(Lifetime, offer => new ReattachPresenter(Lifetime).Bind(view.reattachView, offer));
    }

    private void BindButtons(HudView view, HudProtocol protocol)
    {
        BindMenuButton(view.mapsButton, protocol.MapsPressed);
        BindMenuButton(view.cartsButton, protocol.CartsPressed);
        BindMenuButton(view.settingsButton, protocol.SettingsPressed);

        // A guest asks for its first character here, also while the first-run tutorial hides the other buttons.
        view.respawnButton.Route(Lifetime, protocol.RespawnPressed);
        var respawn = view.respawnButton.Object;
        // With the buttons hidden, a guest awaiting its character still sees this one; as soon as
        // it has a character, the button hides like the rest.
        Show(respawn, protocol.HideButtons, protocol.AwaitsCharacter, (hides, awaits) => !hides || awaits);

        if (view.skinsButton is not null)
            BindMenuButton(view.skinsButton, protocol.SkinsPressed);

        BindPurchaseButton(view.noAdsButton, protocol.NoAdsPressed, protocol.HasNoAds);
        BindPurchaseButton(view.freeReattachButton, protocol.FreeReattachPressed, protocol.HasFreeReattach);
        view.luckySpinButton.Route(Lifetime, protocol.LuckySpinPressed);
        // Follows its own flag only, so HideButtons has no effect on this button.
        protocol.LuckySpinEnabled.Advise(Lifetime, view.luckySpinButton.Object.SetActive);

        void BindMenuButton(Button button, Signal<bool> pressed)
        {
            button.Route(Lifetime, pressed);
            protocol.HideButtons.Advise(Lifetime, hides => button.Object.SetActive(!hides));
        }

        // An owned product's button stays hidden even when the tutorial gives the other buttons
        // back.
        void BindPurchaseButton(Button button, Signal<bool> pressed, Property<bool> isOwned)
        {
            button.Route(Lifetime, pressed);
            Show(button.Object, isOwned, protocol.HideButtons, (owns, hides) => !owns && !hides);
        }
    }

    private void BindHints(HudView view, HudProtocol protocol)
    {
        protocol.ShowTutorBack.Advise(Lifetime, view.tutorBack.SetActive);
        BindHint(protocol.ShowLookTutor, view.lookTutor, view.lookTutorPc);
        BindHint(protocol.ShowMoveTutor, view.moveTutor, view.moveTutorPc);
        BindHint(protocol.ShowJumpTutor, view.jumpTutor, view.jumpTutorPc);

        // Shows at most one of the two variants, chosen by MobileTutor. If the device type becomes
        // known while a hint is wanted, the hint changes over by itself.
        void BindHint(Property<bool> isWanted, SceneObject forTouch, SceneObject forDesktop)
        {
            Show(forTouch, isWanted, protocol.MobileTutor, (wanted, isMobile) => wanted && isMobile);
            Show(forDesktop, isWanted, protocol.MobileTutor, (wanted, isMobile) => wanted && !isMobile);
        }
    }

    /// <summary>
    /// Either property may change first, so the shared callback ignores the value it is given and
    /// reads both. Use one rule per target: a second Show on the same object would overwrite the
    /// result of the first.
    /// </summary>
    private void Show(SceneObject target, Property<bool> first, Property<bool> second, Func<bool, bool, bool> rule)
    {
        first.Advise(Lifetime, Refresh);
        second.Advise(Lifetime, Refresh);

        void Refresh(bool _) => target.SetActive(rule(first.Value, second.Value));
    }
}
