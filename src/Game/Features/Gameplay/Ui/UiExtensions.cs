namespace Features.Gameplay.Ui;

using Trundle.Engine.Ui;

/// <summary>Listens to widgets for a lifetime.</summary>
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
}
