/*
 * Names become control paths such as "key/W"; values index the arrays in InputDevices, so they
 * must run from 0 without gaps.
 */
namespace Trundle.Engine.Input;

public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace, LeftShift, F1,
}

public enum MouseButton
{
    Left, Right, Middle,
}

public enum GamepadButton
{
    South, East, West, North, Start, Select, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Up, Down, Left, Right,
}
