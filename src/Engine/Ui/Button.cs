namespace Trundle.Engine.Ui;

/// <summary>Makes its widget clickable. It swells under the mouse, sinks when pressed and greys when disabled.</summary>
public sealed class Button : Control, IClickReceiver
{
    public event Action? Clicked;

    public void OnClicked(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
