namespace Trundle.Engine.Input;

/// <summary>A key, a stick, the wheel or an on-screen control. A button's value is its X.</summary>
public sealed class InputControl
{
    private const float HeldThreshold = 0.15f;

    private bool _isDelta;

    public Vector2 Value { get; private set; }
    public bool IsHeld => Value.LengthSquared() > HeldThreshold * HeldThreshold;

    /// <summary>True for one frame, also when the control was let go again before that frame ran.</summary>
    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    public void Set(bool isHeld) => Set(isHeld ? Vector2.UnitX : Vector2.Zero);

    public void Set(Vector2 value)
    {
        var wasHeld = IsHeld;
        Value = value;
        WasPressed |= IsHeld && !wasHeld;
        WasReleased |= wasHeld && !IsHeld;
    }

    /// <summary>Adds a movement that counts for this frame only.</summary>
    public void AddDelta(Vector2 delta)
    {
        _isDelta = true;
        Value += delta;
    }

    internal void EndFrame()
    {
        if (_isDelta)
            Value = Vector2.Zero;

        WasPressed = WasReleased = _isDelta = false;
    }
}
