namespace Trundle.Engine.Cameras;

/// <summary>
/// A point that follows another a moment behind. It solves the motion within a frame exactly, so at a steady speed
/// the gap is the same whatever the length of the frames, and nothing judders.
/// </summary>
internal sealed class TrailingPoint
{
    private const float LongestGap = 1.2f;

    /// <summary>A target that moves further than this in a frame was put there, and is not trailed.</summary>
    private const float JumpDistance = 8;

    /// <summary>Seconds behind on each axis. Heights trail longer, which calms steps and jumps.</summary>
    private static readonly Vector3 Delay = new(0.04f, 0.06f, 0.04f);

    private Vector3? _lastTarget;
    private Vector3 _gap;

    public Vector3 Trail(Vector3 target, float deltaTime)
    {
        var moved = target - (_lastTarget ?? target);
        _lastTarget = target;

        if (moved.Length() > JumpDistance)
        {
            _gap = Vector3.Zero;
        }
        else if (deltaTime > 0)
        {
            var steadyGap = moved / deltaTime * Delay;
            _gap = steadyGap + (_gap - steadyGap) * Vector3.Exp(new Vector3(-deltaTime) / Delay);
            _gap *= MathF.Min(1, LongestGap / _gap.Length());
        }

        return target - _gap;
    }
}
