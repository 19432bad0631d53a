namespace Trundle.Engine.Physics.Geometry;

internal static class BoundsExtensions
{
    /// <summary>The box around everything that this one passes through on a straight way.</summary>
    public static Bounds Swept(this in Bounds bounds, Vector3 motion) => new(
        bounds.Min + Vector3.MinNative(motion, Vector3.Zero),
        bounds.Max + Vector3.MaxNative(motion, Vector3.Zero));
}
