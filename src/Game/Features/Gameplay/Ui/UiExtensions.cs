/*
 * Ties widget handlers to a lifetime: each is subscribed at once and removed when the lifetime
 * ends, so callers keep nothing to unsubscribe with. Route builds on the button's Advise, and the
 * Show helpers only set what a widget displays.
 */
namespace Features.Gameplay.Ui;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>Listens to widgets for a lifetime, and shows values in them.</summary>
public static class UiExtensions
{
    public static void Advise(this Button button, Lifetime lifetime, Action callback)
    {
        button.Clicked += callback;
        lifetime.OnEnd(() => button.Clicked -= callback);
    }

    public static void Advise(this Slider slider, Lifetime lifetime, Action<float> callback)
    {
        slider.Changed += callback;
        lifetime.OnEnd(() => slider.Changed -= callback);
    }

    public static void Route(this Button button, Lifetime lifetime, Signal<bool> pressed) =>
        button.Advise(lifetime, () => pressed.Fire(true));

    public static void Show(this Picture picture, Texture? texture) => picture.Texture = texture;

    public static void ShowTranslationOrTerm(this Label label, string term) => label.Term = term;

    /// <summary>
    /// The lookup only tests that a translation exists; the label is still given the term, not the
    /// translated text.
    /// </summary>
    public static void ShowTranslationOrEmpty(this Label label, string term) =>
        label.Term = label.Runtime.Localisation.Find(term) is null ? "" : term;
}
