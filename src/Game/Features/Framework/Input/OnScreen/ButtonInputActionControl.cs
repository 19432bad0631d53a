namespace Features.Framework.Input.OnScreen;

using Trundle.Engine.Ui;

/// <summary>Holds a button control down while a pointer is down on the widget.</summary>
public sealed class ButtonInputActionControl : OnScreenControl, IPressReceiver
{
    public void OnPressed(PointerEvent pointer) => Control.Set(true);

    public void OnReleased(PointerEvent pointer) => Control.Set(false);
}
