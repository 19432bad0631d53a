namespace Trundle.Engine.Loop;

/// <summary>Game time and real time, in seconds.</summary>
/// <remarks>
/// A frame counts as game time only what its physics steps cover: at most <see cref="MaxDeltaTime"/>, and at most
/// <see cref="MaxStepsPerFrame"/> steps, which at the default step is as much. A longer frame slows the game down
/// instead of making it leap, and physics is never a step or more behind game time. Carrying the steps over the cap
/// into later frames would leave physics behind right after a long frame, and would pile up steps for as long as the
/// machine stays slow. What a frame leaves of a step is kept as game time, so that ramps of the time scale neither
/// gain nor lose any.
/// </remarks>
public sealed class Clock
{
    public const float DefaultFixedStep = 0.02f;

    public const float MaxDeltaTime = 1f / 3;

    /// <summary>Bounds the work of a frame, so that a very short step cannot make a slow frame slower still.</summary>
    public static readonly int MaxStepsPerFrame = (int)MathF.Ceiling(MaxDeltaTime / DefaultFixedStep);

    private double _time;
    private double _unscaledTime;
    private double _unsimulatedTime;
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
    /// Real seconds between physics steps; one of 0 or less reads as the default. Physics takes as many steps a real
    /// second at every time scale, so that it keeps pace with game time however the scale was set.
    /// </summary>
    public float UnscaledFixedStep
    {
        get;
        set => field = value > 0 ? value : DefaultFixedStep;
    } = DefaultFixedStep;

    /// <summary>Game time of one physics step in this frame: the unscaled step times the frame's time scale.</summary>
    public float FixedStep { get; private set; } = DefaultFixedStep;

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
        // A clock that went back or read nothing makes a frame of no time, not one that undoes or poisons the rest.
        if (!(realSeconds > 0 && float.IsFinite(realSeconds)))
            realSeconds = 0;

        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        var played = MathF.Min(realSeconds, MathF.Min(MaxDeltaTime, MaxStepsPerFrame * UnscaledFixedStep));
        DeltaTime = played * (IsHeld ? 0 : TimeScale);
        FixedStep = UnscaledFixedStep * TimeScale;
        _unscaledTime += UnscaledDeltaTime;
        _time += DeltaTime;
        if (!(DeltaTime > 0))
            return 0;

        // A scale that falls many times over from one frame to the next leaves more than a frame may take. The rest
        // is paid in the frames after it, and cannot pile up, since no frame brings more than the cap of its own.
        _unsimulatedTime += DeltaTime;
        var due = Math.Min(Math.Floor(_unsimulatedTime / FixedStep), MaxStepsPerFrame);
        _unsimulatedTime -= due * FixedStep;
        StepFraction = (float)Math.Clamp(_unsimulatedTime / FixedStep, 0, 1);
        return (int)due;
    }
}
