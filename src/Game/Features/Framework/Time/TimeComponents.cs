namespace Features.Framework.Time;

/// <summary>Moves the game's time scale to a new value. It needs an entity of its own.</summary>
public struct ChangeTimeRequest
{
    /// <summary>Real seconds before the change begins.</summary>
    public float Delay;

    public float TimeScale;

    /// <summary>Time-scale units in a real second.</summary>
    public float ChangeSpeed;
}

public struct TimeControlComp
{
    public float TargetTimeScale;
    public float ChangeSpeed;
}
