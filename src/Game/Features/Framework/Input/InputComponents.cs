namespace Features.Framework.Input;

/// <summary>This frame's player input; exactly one entity carries it.</summary>
public struct GlobalInputValues
{
    public Vector2 Move;
    public Vector2 Look;

    /// <summary>The look sensitivity, which the settings write.</summary>
    public float LookMultiplier;

    public bool JumpPressed;
    public bool JumpReleased;

    /// <summary>True for as long as the button is held.</summary>
    public bool InteractPressed;

    public bool ToggleCursor;
    public float Zoom;
}

/// <summary>While any entity carries this, the player's input reads as idle.</summary>
public struct BlockInput;
