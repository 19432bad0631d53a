namespace Trundle.Content.Shop;

using Trundle.Engine.Input;

internal static class BackInput
{
    /// <summary>The way out of an ad or a purchase for someone who has no pointer at hand.</summary>
    public static bool WasBackPressed(this InputDevices input) =>
        input[Key.Escape].WasPressed || input[GamepadButton.East].WasPressed;
}
