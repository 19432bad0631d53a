namespace Trundle.Playtest;

using System.Diagnostics;

/// <summary>Measures the game's own frames, leaving out what the scenario does between them.</summary>
public sealed class FrameMeter
{
    private readonly List<FrameCost> _frames = [];
    private long _physicsStart;
    private double _physicsMilliseconds;

    /// <summary>Make it once the game runs, so that its marks come last in their phases.</summary>
    public FrameMeter(GameDriver game)
    {
        game.Runtime.Loop.On(FramePhase.Input, () => _physicsStart = Stopwatch.GetTimestamp());
        game.Runtime.Loop.On(FramePhase.AfterPhysics, () => _physicsMilliseconds = MillisecondsSince(_physicsStart));
        game.Stepped += () => _frames.Add(game.LastFrame with { PhysicsMilliseconds = _physicsMilliseconds });
    }

    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    /// <summary>The frames that pass during a step of the scenario.</summary>
    public IReadOnlyList<FrameCost> Measure(Action play)
    {
        _frames.Clear();
        play();
        return [.. _frames];
    }
}

public readonly record struct FrameCost(double Milliseconds, long AllocatedBytes, double PhysicsMilliseconds = 0);
