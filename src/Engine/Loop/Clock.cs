namespace Trundle.Engine.Loop;

/// <summary>Game time and real time, in seconds.</summary>
public sealed class Clock
{
    public const float DefaultFixedStep = 0.02f;

    /// <summary>A longer frame slows the game down instead of making it leap.</summary>
    public const float MaxDeltaTime = 1f / 3;

    private const int MaxStepsPerFrame = 8;

    private double _time;
    private double _unscaledTime;
    private double _unsimulated;
    private int _holds;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)_time;
    public float UnscaledTime => (float)_unscaledTime;
    public int FrameCount { get; private set; }

    /// <summary>Takes effect with the next frame.</summary>
    public float TimeScale
    {
        get;
        set => field = value > 0 ? value : 0;
    } = 1;

    /// <summary>
    /// Game time of one physics step. A step of 0 or less, which a step kept in proportion to a time scale of 0
    /// becomes, reads as the default step times the time scale, so that physics goes on however the scale is raised.
    /// </summary>
    public float FixedStep
    {
        get => field > 0 ? field : DefaultFixedStep * TimeScale;
        set;
    } = DefaultFixedStep;

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float StepFraction { get; private set; }

    public bool IsHeld => _holds > 0;

    /// <summary>Stops game time until the result is disposed, and leaves the time scale to those who set it.</summary>
    public IDisposable Hold()
    {
        var hold = new LifetimeSource();
        _holds++;
        hold.Lifetime.OnEnd(() => _holds--);
        return hold;
    }

    /// <summary>Starts a frame and gives the number of physics steps that it holds.</summary>
    internal int Advance(float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = MathF.Min(realSeconds, MaxDeltaTime) * (IsHeld ? 0 : TimeScale);
        _unscaledTime += UnscaledDeltaTime;
        _time += DeltaTime;
        if (!(FixedStep > 0))
            return 0;

        _unsimulated += DeltaTime;
        var due = Math.Floor(_unsimulated / FixedStep);
        _unsimulated -= due * FixedStep;
        StepFraction = Scalar.Clamp01((float)(_unsimulated / FixedStep));
        return (int)Math.Min(due, MaxStepsPerFrame);
    }
}
