namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

/// <summary>Sorts static meshes into squares of the map, each of which becomes one mesh for each kind.</summary>
internal sealed class SceneryChunks
{
    private const float ChunkMetres = 40;
    private const float DetailViewMetres = 70;
    private const float PropViewMetres = 420;

    private readonly Dictionary<(SceneryKind Kind, int X, int Z), List<(Mesh, Matrix4x4)>> _chunks = [];

    public void Add(Mesh mesh, Matrix4x4 placement, SceneryKind kind)
    {
        var square = Vector3.Transform(mesh.Bounds.Center, placement) / ChunkMetres;
        var key = (kind, (int)MathF.Floor(square.X), (int)MathF.Floor(square.Z));
        if (!_chunks.TryGetValue(key, out var parts))
            _chunks[key] = parts = [];
        parts.Add((mesh, placement));
    }

    public void AddTo(SceneObject parent)
    {
        foreach (var ((kind, x, z), parts) in _chunks)
        {
            var name = FormattableString.Invariant($"{kind} {x},{z}");
            parent.AddChild(name).Add(new MeshRenderer
            {
                Mesh = Mesh.Merge(parts, name),
                CastsShadows = kind is SceneryKind.Prop or SceneryKind.Landscape,
                ViewDistance = kind switch
                {
                    SceneryKind.Detail => DetailViewMetres,
                    SceneryKind.Prop => PropViewMetres,
                    _ => float.PositiveInfinity,
                },
            });
        }
    }
}
