/*
 * Passes each change of the toggle on to the control while enabled, and leaves both off when
 * disabled.
 */
namespace Features.Framework.Input.OnScreen;

using Trundle.Engine.Ui;

/// <summary>Holds a button control down while a toggle is on.</summary>
public sealed class ToggleInputActionControl : OnScreenControl
{
    public required Toggle toggle;

    public void ToggleOff() => toggle.IsOn = false;

    protected override void OnEnabled() => toggle.Changed += HandleToggleChange;

    protected override void OnDisabled()
    {
        Control.Set(false);
        // Unhooked before ToggleOff, so that switching the toggle off does not set the control
        // again.
        toggle.Changed -= HandleToggleChange;
        ToggleOff();
    }

    private void HandleToggleChange(bool isOn) => Control.Set(isOn);
}
