/*
 * Translates Raylib's input state into the runtime's devices once per poll. Feed handles keyboard,
 * gamepad and wheel first, then treats the mouse as a finger on a mobile platform, or as a mouse
 * with a managed cursor elsewhere. Short presses are set before the current state, so a press and
 * its release can both arrive in one Feed. The cursor's state and last positions are kept between
 * calls.
 */
namespace Trundle.Engine.Raylib;

using Raylib_cs;
using Trundle.Engine.Input;
using GamepadButton = Input.GamepadButton;
using MouseButton = Input.MouseButton;
using PadButton = Raylib_cs.GamepadButton;

/// <summary>Copies the real devices into the runtime's, and keeps the cursor as the game wants it.</summary>
internal sealed class WindowInput
{
    private const int Pad = 0;
    private const int MouseFinger = 0;
    private const float StickDeadZone = 0.18f;

    /// <summary>
    /// Pairs keys by name, so a Key whose name KeyboardKey lacks makes Enum.Parse throw when this
    /// class is first used.
    /// </summary>
    private static readonly (Key Ours, KeyboardKey Theirs)[] Keys =
        [.. Enum.GetValues<Key>().Select(key => (key, Enum.Parse<KeyboardKey>(key.ToString())))];

    private static readonly (MouseButton Ours, Raylib_cs.MouseButton Theirs)[] MouseButtons =
    [
        (MouseButton.Left, Raylib_cs.MouseButton.Left),
        (MouseButton.Right, Raylib_cs.MouseButton.Right),
        (MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    private static readonly (GamepadButton Ours, PadButton Theirs)[] PadButtons =
    [
        (GamepadButton.South, PadButton.RightFaceDown),
        (GamepadButton.East, PadButton.RightFaceRight),
        (GamepadButton.West, PadButton.RightFaceLeft),
        (GamepadButton.North, PadButton.RightFaceUp),
        (GamepadButton.Start, PadButton.MiddleRight),
        (GamepadButton.Select, PadButton.MiddleLeft),
        (GamepadButton.LeftShoulder, PadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, PadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, PadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, PadButton.RightTrigger2),
        (GamepadButton.Up, PadButton.LeftFaceUp),
        (GamepadButton.Down, PadButton.LeftFaceDown),
        (GamepadButton.Left, PadButton.LeftFaceLeft),
        (GamepadButton.Right, PadButton.LeftFaceRight),
    ];

    private readonly QuickClickWatch _quickClicks = new();
    /// <summary>
    /// The state last applied, starting with that of a new window.
    /// </summary>
    private (bool IsLocked, bool IsVisible) _cursor = (false, true);
    /// <summary>
    /// Where the cursor was before it was locked, to be restored on release.
    /// </summary>
    private Vector2 _unlockedPosition;

    /// <summary>Null while the next movement would be a jump of the cursor and not of the hand.</summary>
    private Vector2? _lastPosition;

    public void Feed(InputDevices input, Platform platform)
    {
        FeedKeyboard(input);
        FeedGamepad(input);
        input.Wheel.AddDelta(new Vector2(0, Raylib.GetMouseWheelMove()));
        if (platform.IsMobile)
        {
            FeedFinger(input);
            return;
        }

        FeedMouse(input);
        // Comes after FeedMouse, so a change affects movement only from the next Feed on. Losing
        // focus releases a locked cursor.
        SetCursor(platform.CursorLocked && platform.HasFocus, platform.CursorVisible);
    }

    private static void FeedKeyboard(InputDevices input)
    {
        // The queue also holds a key that went down and up again within one frame.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            foreach (var (ours, theirs) in Keys)
            {
                if (theirs == pressed)
                    input[ours].Set(true);
            }
        }

        // Runs after the queue: a key already released gets true above and false here.
        foreach (var (ours, theirs) in Keys)
            input[ours].Set(Raylib.IsKeyDown(theirs));
        // These are Unicode code points, and one beyond 65,535 becomes two chars.
        while (Raylib.GetCharPressed() is not 0 and var character)
            input.TypedText += char.ConvertFromUtf32(character);
    }

    private static void FeedGamepad(InputDevices input)
    {
        // Without a pad, buttons are set to released and sticks to zero, so unplugging leaves
        // nothing held down.
        bool isConnected = Raylib.IsGamepadAvailable(Pad);
        foreach (var (ours, theirs) in PadButtons)
            input[ours].Set(isConnected && Raylib.IsGamepadButtonDown(Pad, theirs));
        input.LeftStick.Set(isConnected ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero);
        input.RightStick.Set(isConnected ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero);
    }

    private static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        // Raylib's vertical axis grows downwards, so it is negated to make up positive.
        var tilt = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        // Keeps the direction and rescales the length from the dead zone's edge, so there is no
        // jump there: a tilt of 0.59 gives 0.41 / 0.82 = 0.5.
        return tilt.Normalized() * Scalar.InverseLerp(StickDeadZone, 1, tilt.Length());
    }

    private void FeedFinger(InputDevices input)
    {
        bool isDown = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        // HasClicked stands first so that it runs after each poll even while the button is down. A
        // quick tap begins a touch here and ends it just below.
        if (_quickClicks.HasClicked() || isDown)
            input.SetTouch(MouseFinger, Raylib.GetMousePosition());
        if (!isDown)
            input.EndTouch(MouseFinger);
    }

    private void FeedMouse(InputDevices input)
    {
        var position = Raylib.GetMousePosition();
        // Screen y grows downwards, so the difference is reversed: moving from y 100 to 90 gives
        // +10.
        if (_lastPosition is { } last)
            input.MouseDelta.AddDelta(new Vector2(position.X - last.X, last.Y - position.Y));
        _lastPosition = position;
        // While locked, the game keeps seeing the position from before the lock.
        if (!_cursor.IsLocked)
            input.MousePosition = _unlockedPosition = position;
        // Must precede the loop, which sets the button to its present state, released.
        if (_quickClicks.HasClicked())
            input[MouseButton.Left].Set(true);
        foreach (var (ours, theirs) in MouseButtons)
            input[ours].Set(Raylib.IsMouseButtonDown(theirs));
    }

    private void SetCursor(bool isLocked, bool isVisible)
    {
        if (_cursor == (isLocked, isVisible))
            return;

        if (isLocked && !_cursor.IsLocked)
        {
            // Raylib also hides the cursor when locking it, so visibility is only applied below
            // when unlocked.
            Raylib.DisableCursor();
        }
        else if (!isLocked && _cursor.IsLocked)
        {
            // Raylib leaves the cursor in the middle of the window; it belongs where the player left it.
            Raylib.EnableCursor();
            Raylib.SetMousePosition((int)_unlockedPosition.X, (int)_unlockedPosition.Y);
        }

        if (!isLocked && isVisible)
            Raylib.ShowCursor();
        else if (!isLocked)
            Raylib.HideCursor();
        _cursor = (isLocked, isVisible);
        // Locking and unlocking move the cursor, so the next Feed only records where it is and
        // reports no movement.
        _lastPosition = null;
    }
}
