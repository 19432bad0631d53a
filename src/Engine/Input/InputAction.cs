namespace Trundle.Engine.Input;

/// <summary>One control's share in an action.</summary>
public sealed class InputBinding
{
    /// <summary>A path, as for <see cref="InputDevices.Control"/>.</summary>
    public required string Control { get; init; }

    /// <summary>For a button that stands for a direction.</summary>
    public Vector2? Direction { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>The control gives a rate, as a stick does, and the action wants this frame's share of it.</summary>
    public bool PerSecond { get; init; }
}

/// <summary>Something the player can do, whatever the device. It reads as idle until it is enabled.</summary>
public sealed class InputAction
{
    private InputControl[] _controls = [];
    private Clock _clock = null!;

    public InputBinding[] Bindings { get; init; } = [];

    /// <summary>Keeps two direction keys from being faster than one.</summary>
    public bool LimitToUnit { get; init; }

    public bool IsHeld => Array.Exists(_controls, static control => control.IsHeld);
    public bool WasPressed => Array.Exists(_controls, static control => control.WasPressed);
    public bool WasReleased => !IsHeld && Array.Exists(_controls, static control => control.WasReleased);

    public Vector2 Value
    {
        get
        {
            var sum = Vector2.Zero;
            for (var i = 0; i < _controls.Length; i++)
            {
                var binding = Bindings[i];
                var value = binding.Direction * _controls[i].Value.X ?? _controls[i].Value;
                sum += value * binding.Scale * (binding.PerSecond ? _clock.UnscaledDeltaTime : 1);
            }

            return LimitToUnit ? sum.ClampLength(1) : sum;
        }
    }

    public void Enable()
    {
        var runtime = Runtime.Current;
        _clock = runtime.Clock;
        _controls = Array.ConvertAll(Bindings, binding => runtime.Input.Control(binding.Control));
    }
}
