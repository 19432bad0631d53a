namespace Trundle.Engine.Ui;

using Trundle.Engine.Input;

/// <summary>The answers that a player without a pointer can give.</summary>
public enum Shortcut
{
    None,

    /// <summary>Enter, or the gamepad's south button.</summary>
    Accept,

    /// <summary>Escape, or the gamepad's east button.</summary>
    Back,
}

/// <summary>Gives a shortcut to one button that a pointer could reach, so only the front window hears it.</summary>
internal sealed class ShortcutRouter(InputDevices input, WidgetSystem widgets)
{
    public void Route()
    {
        if (input[Key.Escape].WasPressed || input[GamepadButton.East].WasPressed)
            Find(Shortcut.Back)?.Click();
        else if (input[Key.Enter].WasPressed || input[GamepadButton.South].WasPressed)
            Find(Shortcut.Accept)?.Click();

        FindPressedKey()?.Click();
    }

    // A click may hide buttons, and so change the list, which is why it comes after the search.
    private Button? FindPressedKey()
    {
        foreach (var button in widgets.KeyedButtons)
        {
            var isPressed = (button.Key is { } key && input[key].WasPressed)
                || (button.PadButton is { } pad && input[pad].WasPressed);
            if (isPressed && IsUncovered(button))
                return button;
        }

        return null;
    }

    private Button? Find(Shortcut shortcut) => widgets.Canvases
        .Where(canvas => !canvas.IsInWorld)
        .SelectMany(canvas => canvas.Object.AllInChildren<Button>())
        .FirstOrDefault(button => button.Shortcut == shortcut && button.IsRunning && IsUncovered(button));

    private bool IsUncovered(Button button) =>
        widgets.TopmostAt(button.Widget.ScreenArea.Centre).ReceiverOf<IClickReceiver>() == button;
}
