/*
 * Sorts the keys once, then scans for the first key past the position and blends towards it from
 * the key before.
 */
namespace Trundle.Engine.Splines;

/// <summary>Values keyed along a spline: linear between keys, level beyond them, 0 if empty.</summary>
public sealed class FloatTrack(params IEnumerable<(float T, float Value)> keys)
{
    private readonly (float T, float Value)[] _keys = [.. keys.OrderBy(key => key.T)];

    public float Evaluate(float t)
    {
        if (_keys.Length == 0)
            return 0;
        if (t <= _keys[0].T)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            // Strict, so two keys at one T make a jump and never divide by zero.
            if (t < to.T)
                return float.Lerp(from.Value, to.Value, (t - from.T) / (to.T - from.T));
        }

        return _keys[^1].Value;
    }
}
