namespace Trundle.Engine.Ui;

using Trundle.Engine.Input;

/// <summary>Makes its widget clickable. It swells under the mouse and sinks when pressed.</summary>
public sealed class Button : Control, IClickReceiver
{
    public event Action? Clicked;

    /// <summary>What clicks it besides a pointer, as long as nothing covers it.</summary>
    public Shortcut Shortcut { get; set; }

    /// <summary>A key that clicks it while it is shown, as long as nothing covers it.</summary>
    public Key? Key { get; set; }

    /// <summary>A gamepad button that clicks it while it is shown, as long as nothing covers it.</summary>
    public GamepadButton? PadButton { get; set; }

    private bool HasKeys => Key is not null || PadButton is not null;

    public void OnClicked(PointerEvent pointer) => Click();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (HasKeys)
            Runtime.Widgets.KeyedButtons.Add(this);
    }

    protected override void OnDisabled()
    {
        if (HasKeys)
            Runtime.Widgets.KeyedButtons.Remove(this);
    }

    internal void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
