namespace Features.Framework.Performance;

public struct FpsCounter
{
    public float SmoothedFPS;
}

/// <summary>The share of the window's resolution at which the scene is drawn.</summary>
public struct RenderScale
{
    public float Target;
    public float Current;

    /// <summary>Seconds for which the frame rate has been too low without a break.</summary>
    public float LowTimer;

    public float HighTimer;
}
