namespace Features.Framework.Input.OnScreen;

using Trundle.Engine.Ui;

/// <summary>Holds a stick control in one direction while a pointer is down on the widget.</summary>
public sealed class ButtonToStickInputActionControl : OnScreenControl, IPressReceiver
{
    public Vector2 value;

    public void OnPressed(PointerEvent pointer) => Control.Set(value);

    public void OnReleased(PointerEvent pointer) => Control.Set(Vector2.Zero);
}
