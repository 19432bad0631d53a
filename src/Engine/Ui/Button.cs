namespace Trundle.Engine.Ui;

/// <summary>Makes its widget clickable. It swells under the mouse and sinks when pressed.</summary>
public sealed class Button : Control, IClickReceiver
{
    public event Action? Clicked;

    /// <summary>What clicks it besides a pointer, as long as nothing covers it.</summary>
    public Shortcut Shortcut { get; set; }

    public void OnClicked(PointerEvent pointer) => Click();

    internal void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
