namespace Trundle.Engine.Ui;

/// <summary>Makes its widget clickable. It swells under the mouse and sinks when pressed.</summary>
public sealed class Button : Control, IClickReceiver
{
    public event Action? Clicked;

    public void OnClicked(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
