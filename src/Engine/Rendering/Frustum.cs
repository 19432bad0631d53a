namespace Trundle.Engine.Rendering;

using System.Runtime.CompilerServices;

/// <summary>The six planes round what a projection shows.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = columns[3] + columns[axis];
            _planes[axis * 2 + 1] = columns[3] - columns[axis];
        }
    }

    /// <summary>May say yes for a box just outside a corner, but never says no for one that shows.</summary>
    /// <param name="sweep">A movement of the box, anywhere along which it may touch.</param>
    public bool Touches(in Bounds box, Vector3 sweep = default)
    {
        var centre = new Vector4(box.Centre, 1);
        var extents = new Vector4(box.Extents, 0);
        foreach (var plane in _planes)
        {
            var reach = Vector4.Dot(Vector4.Abs(plane), extents) + MathF.Max(Vector3.Dot(plane.AsVector3(), sweep), 0);
            if (Vector4.Dot(plane, centre) + reach < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
