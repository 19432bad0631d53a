namespace Trundle.Engine.Maths;

/// <summary>
/// A smooth function through (input, output) keys that never overshoots them, and is flat beyond its ends.
/// In JSON it is a list of pairs.
/// </summary>
public sealed class Curve
{
    private readonly Vector2[] _keys;

    public Curve(params Vector2[] keys)
    {
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First.X >= pair.Second.X))
            throw new ArgumentException("The keys of a curve must be in rising order.");

        _keys = keys;
    }

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float input)
    {
        if (_keys.Length == 0)
            return 0;
        if (!(input > _keys[0].X))
            return _keys[0].Y;
        if (input >= _keys[^1].X)
            return _keys[^1].Y;

        var i = 0;
        while (_keys[i + 1].X < input)
            i++;

        var width = _keys[i + 1].X - _keys[i].X;
        var t = (input - _keys[i].X) / width;
        var bend = width * t * (1 - t) * ((1 - t) * SlopeAt(i) - t * SlopeAt(i + 1));
        return float.Lerp(_keys[i].Y, _keys[i + 1].Y, Scalar.SmoothStep(t)) + bend;
    }

    private float SlopeAt(int key)
    {
        var before = SegmentSlope(Math.Max(key - 1, 0));
        var after = SegmentSlope(Math.Min(key, _keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SegmentSlope(int i) => (_keys[i + 1].Y - _keys[i].Y) / (_keys[i + 1].X - _keys[i].X);
}
