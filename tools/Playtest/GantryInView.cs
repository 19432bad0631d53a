namespace Trundle.Playtest;

/// <summary>
/// How much of the screen's width a station's posts and lamps take from the follow camera: the worst share seen while
/// it watches.
/// </summary>
public sealed class GantryInView : IDisposable
{
    // As the station kit builds them, in the spawn point's frame.
    private const float PostX = 4.2f;
    private const float PostZ = 4.2f;
    private const float PostHeight = 6;
    private const float PostHalfWidth = 0.2f;
    private const float LampX = 3.84f;
    private const float LampZ = 4.2f;
    private const float LampBottom = 2.76f;
    private const float LampHeight = 0.48f;
    private const float LampHalfWidth = 0.24f;

    private const float EdgeStepMetres = 0.1f;
    private const float CloseUpMetres = 1.2f;

    /// <summary>Nearer the middle of the head than this, the lens shows the inside of it or nothing else.</summary>
    private const float InTheHeadMetres = 0.6f;

    private static readonly Vector3 HeadHeight = new(0, 1.5f, 0);
    private const float NearMetres = 0.05f;

    private readonly GameDriver _game;
    private readonly Transform _station;
    private readonly float[] _lastShares = new float[4];
    private float? _lastReach;
    private int _inTheHead;

    public GantryInView(GameDriver game, Transform station)
    {
        (_game, _station) = (game, station);
        game.Stepped += Measure;
    }

    /// <summary>
    /// The largest share of the screen's width that one post or lamp has filled in two frames running, from 0 to 1.
    /// </summary>
    public float WorstShare { get; private set; }

    public Vector3 WorstAt { get; private set; }

    /// <summary>The most that the camera's distance from the player's head changed in one frame, in metres.</summary>
    public float WorstJump { get; private set; }

    public Vector3 WorstJumpAt { get; private set; }

    /// <summary>The longest that the lens stayed in the player's head, where they are not seen, in seconds.</summary>
    public float LongestInTheHead { get; private set; }

    public Vector3 LongestInTheHeadAt { get; private set; }

    public void Dispose() => _game.Stepped -= Measure;

    private void Measure()
    {
        MeasureJump();

        // Pulled in that close, the camera shows the player's head rather than what stands behind the lens.
        if (!_game.Player.IsAlive
            || Vector3.Distance(_game.Camera.Transform.Position, _game.PlayerPosition + HeadHeight) < CloseUpMetres)
        {
            Array.Clear(_lastShares);
            return;
        }

        var item = 0;
        foreach (var side in (float[])[-1, 1])
        {
            Include(item++, new Vector3(side * PostX, 0, PostZ), PostHeight, PostHalfWidth);
            Include(item++, new Vector3(side * LampX, LampBottom, LampZ), LampHeight, LampHalfWidth);
        }
    }

    /// <summary>
    /// A post that the lens passes in a single frame, as it comes in past it, flits by; one that fills as much of
    /// the screen in two frames running stands in the way.
    /// </summary>
    private void Include(int item, Vector3 foot, float height, float halfWidth)
    {
        var now = ShareOfWidth(foot, height, halfWidth);
        var share = MathF.Min(now, _lastShares[item]);
        _lastShares[item] = now;
        if (share <= WorstShare)
            return;

        WorstShare = share;
        WorstAt = _game.PlayerPosition;
    }

    private void MeasureJump()
    {
        var reach = _game.Player.IsAlive
            ? Vector3.Distance(_game.Camera.Transform.Position, _game.PlayerPosition + HeadHeight)
            : (float?)null;
        if (reach is { } now && _lastReach is { } last && MathF.Abs(now - last) > WorstJump)
            (WorstJump, WorstJumpAt) = (MathF.Abs(now - last), _game.PlayerPosition);
        _lastReach = reach;

        _inTheHead = reach < InTheHeadMetres ? _inTheHead + 1 : 0;
        if (_inTheHead * _game.FrameSeconds > LongestInTheHead)
            (LongestInTheHead, LongestInTheHeadAt) = (_inTheHead * _game.FrameSeconds, _game.PlayerPosition);
    }

    /// <summary>The points along the edges that are in front of the lens and on the screen tell the width.</summary>
    private float ShareOfWidth(Vector3 foot, float height, float halfWidth)
    {
        var camera = _game.Camera;
        var lens = camera.Transform;
        var halfHeightTangent = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var halfWidthTangent = halfHeightTangent * _game.Launch.Size.X / _game.Launch.Size.Y;
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var point in EdgePoints(foot, height, halfWidth))
        {
            var seen = lens.InverseTransformPoint(_station.TransformPoint(point));
            if (seen.Z <= NearMetres)
                continue;

            var (x, y) = (seen.X / (seen.Z * halfWidthTangent), seen.Y / (seen.Z * halfHeightTangent));
            if (MathF.Abs(y) > 1)
                continue;

            (left, right) = (MathF.Min(left, Math.Clamp(x, -1, 1)), MathF.Max(right, Math.Clamp(x, -1, 1)));
        }

        return right > left ? (right - left) / 2 : 0;
    }

    private static IEnumerable<Vector3> EdgePoints(Vector3 foot, float height, float halfWidth)
    {
        var steps = (int)MathF.Ceiling(height / EdgeStepMetres);
        foreach (var x in (float[])[-halfWidth, halfWidth])
        {
            foreach (var z in (float[])[-halfWidth, halfWidth])
            {
                for (var i = 0; i <= steps; i++)
                    yield return foot + new Vector3(x, height * i / steps, z);
            }
        }
    }
}
