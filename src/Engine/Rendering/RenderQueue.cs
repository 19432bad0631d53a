/*
 * Collects the draw calls of one view, dropping what is out of sight, too far or too small, and
 * joining neighbouring sections of a mesh into single calls. Begin comes first, because the
 * culling and the sky read the view and the frusta that it sets; it also empties the lists. Loose
 * triangles go in as vertices and indices, and DrawLoose then turns those not yet claimed into a
 * call. Sort comes last, since Append joins a section only to the item added just before it. The
 * public spans look straight into the lists, so read them only while nothing is being added.
 */
namespace Trundle.Engine.Rendering;

using System.Runtime.InteropServices;

/// <summary>One draw call. Without a mesh, the indices are those of the queue's own loose triangles.</summary>
public readonly record struct DrawItem(
    Mesh? Mesh,
    int FirstIndex,
    int IndexCount,
    Matrix4x4 Placement,
    Material Material,
    Color Tint,
    float Distance,
    bool ReceivesShadows);

/// <summary>Everything that one view shows, culled and in drawing order. It is refilled without allocating.</summary>
public sealed class RenderQueue
{
    private const float CloudDriftDegreesPerSecond = 0.2f;

    /// <summary>What is smaller than this share of its distance covers about two pixels.</summary>
    private const float SmallestVisibleSize = 0.002f;
    /// <summary>
    /// Stricter than the limit for drawing: extents of length 0.6 cast a shadow only nearer than 50
    /// m, but can be seen up to 300 m if the caller's view distance allows.
    /// </summary>
    private const float SmallestShadowSize = 0.012f;

    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _sky = [];
    private readonly List<DrawItem> _blended = [];
    private readonly List<DrawItem> _shadowCasters = [];
    private readonly List<Vertex> _looseVertices = [];
    private readonly List<int> _looseIndices = [];
    private Frustum _viewFrustum;
    private Frustum _shadowFrustum;
    /// <summary>
    /// Where the loose indices begin that no draw call covers yet. It must return to 0 whenever
    /// _looseIndices is emptied, or the next count would be wrong.
    /// </summary>
    private int _firstUnclaimedIndex;

    public Viewpoint View { get; private set; }
    public Atmosphere Atmosphere { get; private set; } = Atmosphere.Default;
    public SunShadow Shadow { get; private set; }

    public ReadOnlySpan<DrawItem> Opaque => CollectionsMarshal.AsSpan(_opaque);
    public ReadOnlySpan<DrawItem> Sky => CollectionsMarshal.AsSpan(_sky);
    public ReadOnlySpan<DrawItem> Blended => CollectionsMarshal.AsSpan(_blended);
    public ReadOnlySpan<DrawItem> ShadowCasters => CollectionsMarshal.AsSpan(_shadowCasters);
    public ReadOnlySpan<Vertex> LooseVertices => CollectionsMarshal.AsSpan(_looseVertices);
    public ReadOnlySpan<int> LooseIndices => CollectionsMarshal.AsSpan(_looseIndices);

    /// <summary>Lets go of what was drawn, which may belong to a scene that is about to be unloaded.</summary>
    public void Clear()
    {
        _opaque.Clear();
        _sky.Clear();
        _blended.Clear();
        _shadowCasters.Clear();
        _looseVertices.Clear();
        _looseIndices.Clear();
        _firstUnclaimedIndex = 0;
    }

    internal void Begin(in Viewpoint view, Atmosphere atmosphere, in SunShadow shadow)
    {
        View = view;
        Atmosphere = atmosphere;
        Shadow = shadow;
        _viewFrustum = new Frustum(view.WorldToClip);
        _shadowFrustum = new Frustum(shadow.WorldToClip);
        Clear();
    }

    internal void Add(
        Mesh mesh, in Matrix4x4 placement, Material material, Color tint, float viewDistance, bool castsShadows)
    {
        var whole = mesh.Bounds.Transformed(placement);
        // The size of the whole mesh sets the limit for its sections, so a small part of a large
        // mesh does not vanish on its own. Extents of length 0.1 give at most 50 m.
        viewDistance = MathF.Min(viewDistance, whole.Extents.Length() / SmallestVisibleSize);
        if (DistanceTo(whole) > viewDistance)
            return;

        var isOpaque = material.Blending == Blending.Opaque;
        foreach (var section in mesh.Sections)
        {
            var bounds = section.Bounds.Transformed(placement);
            var distance = DistanceTo(bounds);
            var isNearShadows = _shadowFrustum.Touches(bounds);
            var isInView = Shows(bounds);
            // A section outside the view may still throw a shadow into it, so it is dropped early
            // only if it touches neither frustum.
            if (distance > viewDistance || !(isInView || isNearShadows))
                continue;

            var item = new DrawItem(
                mesh, section.FirstIndex, section.IndexCount, placement, material, tint, distance, isNearShadows);
            if (isInView)
                Append(isOpaque ? _opaque : _blended, item, section.FirstIndex > 0);
            if (isNearShadows && castsShadows && isOpaque && MayShadeView(bounds, distance))
                Append(_shadowCasters, item, section.FirstIndex > 0);
        }
    }

    internal bool Shows(in Bounds box) => _viewFrustum.Touches(box);

    /// <summary>
    /// Measures to the nearest point of the box and not to its centre, so that wide ground counts
    /// as near when one edge of it is.
    /// </summary>
    internal float DistanceTo(in Bounds box) => Vector3.Distance(box.ClosestPoint(View.Position), View.Position);

    internal void AddLooseVertex(in Vertex vertex) => _looseVertices.Add(vertex);

    /// <summary>
    /// The indices count from the start of their own batch, which begins at firstVertex in the
    /// loose vertices: with 40, the indices 0, 1, 2 are stored as 40, 41, 42.
    /// </summary>
    internal void AddLooseIndices(ReadOnlySpan<int> indices, int firstVertex)
    {
        foreach (var index in indices)
            _looseIndices.Add(firstVertex + index);
    }

    /// <summary>Makes one draw call of the loose triangles, in world space, added since the last such call.</summary>
    internal void DrawLoose(Material material, float distance)
    {
        // If 6 indices are already claimed and 9 more were added, the new item starts at 6 and
        // covers 9.
        var count = _looseIndices.Count - _firstUnclaimedIndex;
        if (count == 0)
            return;

        var list = material.Blending == Blending.Opaque ? _opaque : _blended;
        list.Add(new DrawItem(
            null, _firstUnclaimedIndex, count, Matrix4x4.Identity, material, Color.White, distance, false));
        _firstUnclaimedIndex += count;
    }

    internal void AddSky(float seconds)
    {
        // Scales the unit meshes to just inside the far plane (1764 for a far clip of 1800) and
        // centres them on the viewer, who therefore never gets closer to them.
        var placement = Matrix4x4.CreateScale(View.FarClip * 0.98f) * Matrix4x4.CreateTranslation(View.Position);
        var drift = Matrix4x4.CreateRotationY(float.DegreesToRadians(seconds * CloudDriftDegreesPerSecond));
        // Drift stands first in the product, so the clouds turn about the viewer before they are
        // scaled and moved. Sort leaves this list alone, so they stay ahead of the dome behind
        // them.
        AddSkyMesh(Atmosphere.Sky.Clouds, drift * placement);
        AddSkyMesh(Atmosphere.Sky.Dome, placement);
    }

    /// <summary>Near to far lets the depth test skip hidden pixels; blending needs far to near.</summary>
    internal void Sort()
    {
        // False sorts before true, so backdrops follow everything else, however near they are.
        _opaque.Sort(static (a, b) =>
            (a.Material.IsBackdrop, a.Distance).CompareTo((b.Material.IsBackdrop, b.Distance)));
        _blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    /// <summary>
    /// Lengthens the last item if the new one carries straight on from it: 300 indices from 0 and
    /// 150 from 300 become one item of 450, at the nearer distance. A culled section in between
    /// leaves a gap, and a new item starts.
    /// </summary>
    private static void Append(List<DrawItem> list, in DrawItem item, bool mayContinueLast)
    {
        if (mayContinueLast && list.Count > 0 && list[^1] is var last && Continues(last, item))
        {
            var distance = MathF.Min(last.Distance, item.Distance);
            list[^1] = last with { IndexCount = last.IndexCount + item.IndexCount, Distance = distance };
        }
        else
        {
            list.Add(item);
        }
    }

    private static bool Continues(in DrawItem last, in DrawItem next) =>
        last.Mesh == next.Mesh
        && last.FirstIndex + last.IndexCount == next.FirstIndex
        && last.ReceivesShadows == next.ReceivesShadows
        && last.Placement == next.Placement;

    /// <summary>
    /// Sweeps the box away from the sun by the shadow radius, which keeps a caster that is itself
    /// out of view but whose shadow may fall into it.
    /// </summary>
    private bool MayShadeView(in Bounds caster, float distance)
    {
        var fall = Atmosphere.ToSun * -Shadow.Radius;
        return caster.Extents.Length() > distance * SmallestShadowSize
            && _viewFrustum.Touches(caster, sweep: fall);
    }

    private void AddSkyMesh(Mesh mesh, in Matrix4x4 placement) =>
        _sky.Add(new DrawItem(mesh, 0, mesh.Indices.Length, placement, Material.Unlit, Color.White, 0, false));
}
