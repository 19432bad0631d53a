namespace Trundle.Content.Maps;

/// <summary>On the root of a map that is built for a single picture: scenery out of its sight is left out.</summary>
internal sealed class FixedViewer(Vector3 eye, Vector3 target) : SceneBehaviour
{
    /// <summary>Wider than any picture's field of view, to keep what throws a shadow into it.</summary>
    private const float HalfAngleDegrees = 50;

    public bool MightSee(Bounds bounds, float viewMetres)
    {
        var (offset, radius) = (bounds.Centre - eye, bounds.Extents.Length());
        var distance = offset.Length();
        if (distance <= radius)
            return true;

        var offAxis = MathF.Acos(Math.Clamp(Vector3.Dot(offset / distance, Vector3.Normalize(target - eye)), -1, 1));
        return distance - radius <= viewMetres
            && float.RadiansToDegrees(offAxis - MathF.Asin(radius / distance)) <= HalfAngleDegrees;
    }
}
