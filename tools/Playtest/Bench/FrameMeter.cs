namespace Trundle.Playtest.Bench;

using System.Diagnostics;

/// <summary>Measures the game's own frames, leaving out what the scenario does between them.</summary>
public sealed class FrameMeter
{
    /// <summary>Drawing every frame would make the bench as long as the ride.</summary>
    public const int UsualFramesPerDraw = 20;

    /// <summary>A list that grew this large while measuring would itself bring on full collections.</summary>
    private const int MostFrames = 20_000;

    private readonly List<FrameCost> _frames = new(MostFrames);
    private readonly GameDriver _game;
    private long _physicsStart;
    private double _physicsMilliseconds;

    /// <summary>Make it once the game runs, so that its marks come last in their phases.</summary>
    public FrameMeter(GameDriver game)
    {
        _game = game;
        game.Runtime.Loop.On(FramePhase.Input, () => _physicsStart = Stopwatch.GetTimestamp());
        game.Runtime.Loop.On(FramePhase.AfterPhysics, () => _physicsMilliseconds = MillisecondsSince(_physicsStart));
    }

    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    /// <summary>The frames of a step of the scenario, until the next call. With a window, some are drawn.</summary>
    public IReadOnlyList<FrameCost> Measure(Action play, int framesPerDraw = UsualFramesPerDraw)
    {
        _frames.Clear();
        _game.Stepped += Record;
        play();
        _game.Stepped -= Record;
        return _frames;

        void Record()
        {
            var frame = _game.LastFrame with { PhysicsMilliseconds = _physicsMilliseconds };
            _frames.Add(_frames.Count % framesPerDraw == 0 ? Draw(frame) : frame);
        }
    }

    private FrameCost Draw(FrameCost frame)
    {
        if (_game.Window is not { } window)
            return frame;

        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        window.Draw(_game.Runtime);
        return frame with { Drawing = (MillisecondsSince(start), GC.GetAllocatedBytesForCurrentThread() - allocated) };
    }
}

/// <summary>What a tick cost, and its drawing if it was drawn.</summary>
public readonly record struct FrameCost(double Milliseconds, long AllocatedBytes)
{
    public double PhysicsMilliseconds { get; init; }
    public (double Milliseconds, long AllocatedBytes)? Drawing { get; init; }
    public double TotalMilliseconds => Milliseconds + (Drawing?.Milliseconds ?? 0);
}
