namespace Trundle.Engine.Input;

/// <summary>A finger on the screen. One that was lifted stays listed for one frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, bool Began, bool Ended);

/// <summary>
/// The state of all devices. The window, or a script, writes it between frames. Positions are window pixels from
/// the top left; in sticks and deltas, up is positive.
/// </summary>
public sealed class InputDevices
{
    private const string VirtualPrefix = "virtual/";

    private readonly Dictionary<string, InputControl> _byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Touch> _touches = [];
    private readonly InputControl[] _keys;
    private readonly InputControl[] _mouseButtons;
    private readonly InputControl[] _gamepadButtons;
    private bool _usesGamepad;

    internal InputDevices()
    {
        _keys = [.. Enum.GetNames<Key>().Select(name => Create("key/" + name))];
        _mouseButtons = [.. Enum.GetNames<MouseButton>().Select(name => Create("mouse/" + name))];
        _gamepadButtons = [.. Enum.GetNames<GamepadButton>().Select(name => Create("gamepad/" + name))];
        MouseDelta = Create("mouse/delta");
        Wheel = Create("mouse/wheel");
        LeftStick = Create("gamepad/leftStick");
        RightStick = Create("gamepad/rightStick");
    }

    /// <summary>The player has taken up the gamepad (true), or gone back to the keys (false).</summary>
    public event Action<bool>? GamepadUseChanged;

    public Vector2 MousePosition { get; set; }

    /// <summary>In pixels.</summary>
    public InputControl MouseDelta { get; }

    /// <summary>In notches.</summary>
    public InputControl Wheel { get; }

    public InputControl LeftStick { get; }
    public InputControl RightStick { get; }
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The characters typed since the last frame.</summary>
    public string TypedText { get; set; } = "";

    public InputControl this[Key key] => _keys[(int)key];
    public InputControl this[MouseButton button] => _mouseButtons[(int)button];
    public InputControl this[GamepadButton button] => _gamepadButtons[(int)button];

    /// <summary>A control by path, such as "key/W". Any path under "virtual/" exists, for widgets to feed.</summary>
    public InputControl Control(string path) =>
        _byPath.GetValueOrDefault(path)
        ?? (path.StartsWith(VirtualPrefix, StringComparison.Ordinal)
            ? Create(path)
            : throw new ContentException($"There is no input control '{path}'."));

    /// <summary>Puts a finger down, or moves it.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        var index = IndexOfFinger(id);
        if (index < 0)
            _touches.Add(new Touch(id, position, Began: true, Ended: false));
        else
            _touches[index] = _touches[index] with { Position = position };
    }

    public void EndTouch(int id)
    {
        if (IndexOfFinger(id) is >= 0 and var index)
            _touches[index] = _touches[index] with { Ended = true };
    }

    internal void EndFrame()
    {
        NoticeChangeOfDevice();
        foreach (var control in _byPath.Values)
            control.EndFrame();

        TypedText = "";
        _touches.RemoveAll(static touch => touch.Ended);
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Began = false };
    }

    private void NoticeChangeOfDevice()
    {
        if (!Array.Exists(_usesGamepad ? _keys : _gamepadButtons, static control => control.WasPressed))
            return;

        _usesGamepad = !_usesGamepad;
        GamepadUseChanged?.Invoke(_usesGamepad);
    }

    private int IndexOfFinger(int id)
    {
        var index = _touches.Count - 1;
        while (index >= 0 && (_touches[index].Id != id || _touches[index].Ended))
            index--;

        return index;
    }

    private InputControl Create(string path) => _byPath[path] = new InputControl();
}
