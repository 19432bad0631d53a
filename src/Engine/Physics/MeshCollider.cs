namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;

/// <summary>Scenery made of triangles, solid from both sides. It never belongs to a body.</summary>
public sealed class MeshCollider : Collider
{
    private TriangleTree? _tree;
    private Matrix4x4 _builtFor;

    /// <summary>In the object's own space. The array is kept, not copied.</summary>
    public Vector3[] Vertices
    {
        get;
        set => ReplaceData(ref field, value);
    } = [];

    /// <summary>Three for each triangle. The array is kept, not copied.</summary>
    public int[] Indices
    {
        get;
        set => ReplaceData(ref field, value);
    } = [];

    internal override void Measure()
    {
        if (_tree is null || _builtFor != Transform.LocalToWorld)
        {
            _builtFor = Transform.LocalToWorld;
            _tree = new TriangleTree(_builtFor.IsIdentity ? Vertices : Array.ConvertAll(Vertices, ToWorld), Indices);
        }
        WorldBounds = _tree.Bounds;
    }

    internal override void CollectPieces(in Bounds region, List<Piece> pieces) => _tree?.Collect(region, this, pieces);

    private protected override RigidBody? FindBody() => null;

    private Vector3 ToWorld(Vector3 vertex) => Vector3.Transform(vertex, _builtFor);

    private void ReplaceData<T>(ref T[] data, T[] value)
    {
        _tree = null;
        Reshape(ref data, value);
    }
}
