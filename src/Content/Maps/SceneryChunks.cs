/*
 * Collects static meshes and merges them into fewer renderers under one parent. Add only stores a
 * part; AddTo then drops what a fixed viewer can't see, groups the rest by kind, square and
 * whether there is a distant mesh, and adds one child for each group. Call AddTo once, after the
 * last Add: the list isn't emptied, so a second call would add the same parts again.
 */
namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

/// <summary>Sorts static meshes into squares of the map, each of which becomes one mesh for each kind.</summary>
internal sealed class SceneryChunks
{
    private const float ChunkMetres = 40;
    private const float WideChunkMetres = 160;
    private const float PatchMetres = 10;
    private const float DetailViewMetres = 52;
    private const float DistantMetres = 95;
    private const float PropViewMetres = 340;

    private static readonly Material Backdrop = new() { IsBackdrop = true };

    private readonly List<Part> _parts = [];

    public void Add(Mesh mesh, Matrix4x4 placement, SceneryKind kind, Mesh? distantMesh = null) =>
        _parts.Add(new Part(mesh, distantMesh, placement, kind));

    public void AddTo(SceneObject parent)
    {
        if (parent.FindInParents<FixedViewer>() is { } viewer)
            _parts.RemoveAll(part => !viewer.MightSee(part.Bounds, ViewDistanceOf(part.Kind)));

        // Neighbours are merged next to each other, so that the sections in which a mesh is culled are compact.
        var chunks = _parts
            .OrderBy(part => (part.Square(ChunkMetres), part.Square(PatchMetres)))
            .GroupBy(part => (part.Kind, Square: ChunkOf(part), HasDistant: part.DistantMesh != null));
        foreach (var parts in chunks)
        {
            // HasDistant is in the key because a renderer has one distant mesh for all its parts,
            // and a part without one would be missing from it.
            var (kind, square, hasDistant) = parts.Key;
            var name = FormattableString.Invariant($"{kind} {square.X},{square.Z}");
            parent.AddChild(name).Add(new MeshRenderer
            {
                Mesh = Merge(part => part.Mesh),
                Distant = hasDistant ? (Merge(part => part.DistantMesh!), DistantMetres) : null,
                Material = kind == SceneryKind.Backdrop ? Backdrop : Material.Lit,
                CastsShadows = kind is SceneryKind.Prop or SceneryKind.Landscape,
                ViewDistance = ViewDistanceOf(kind),
            });

            Mesh Merge(Func<Part, Mesh> meshOf) =>
                Mesh.Merge(parts.Select(part => (meshOf(part), part.Placement)), name, keepsUvs: false);
        }
    }

    /// <summary>What is seen from anywhere gains nothing from small squares, which cost draw calls.</summary>
    private static (int X, int Z) ChunkOf(Part part) =>
        part.Square(float.IsFinite(ViewDistanceOf(part.Kind)) ? ChunkMetres : WideChunkMetres);

    /// <summary>
    /// An infinite distance also makes ChunkOf choose the wide squares, so Landscape and Backdrop
    /// are merged by 160 metres and the rest by 40.
    /// </summary>
    private static float ViewDistanceOf(SceneryKind kind) => kind switch
    {
        SceneryKind.Detail => DetailViewMetres,
        SceneryKind.Prop or SceneryKind.Field => PropViewMetres,
        _ => float.PositiveInfinity,
    };

    private sealed record Part(Mesh Mesh, Mesh? DistantMesh, Matrix4x4 Placement, SceneryKind Kind)
    {
        public Bounds Bounds => Mesh.Bounds.Transformed(Placement);

        public (int X, int Z) Square(float metres)
        {
            // The middle of the mesh counts, not the origin of the placement, so a mesh whose
            // corners lie far from its origin still lands in the square where it is seen.
            var place = Vector3.Transform(Mesh.Bounds.Centre, Placement) / metres;
            // A plain cast would round towards 0 and put -10 and 10 in the same square of 40; with
            // Floor, -10 / 40 = -0.25 becomes -1.
            return ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z));
        }
    }
}
