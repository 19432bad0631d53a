/*
 * Makes two kinds of cloud from shared meshes: heaps that lie beside or below the track, and hoops
 * around it. Puffs builds each mesh once, when the type is first used, by merging stretched copies
 * of one shaded ball. Cloud and CloudRing then only place a renderer through AddVapour, so a
 * change to a mesh shows in every cloud that uses it.
 */
namespace Trundle.Content.Maps.Coast.Props;

using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>Clouds to ride through. Their shade is painted on, because lit facets would pass for snowy rocks.</summary>
internal static class Clouds
{
    private const float DistantMetres = 130;
    private const float RingRadius = 8.5f;
    private const int RingPuffs = 13;

    /// <summary>
    /// Has to stay above the meshes, as does Heap: static fields are initialised in the order of
    /// the text, and Puffs reads this colour while building them.
    /// </summary>
    private static readonly Color Underside = Color.Hex(0xC9CDF8);

    private static readonly (Vector3 Centre, Vector3 Radii)[] Heap =
    [
        (default, new(7, 5, 6.5f)), (new(7.5f, -1, 1), new(5.5f, 3.8f, 5)), (new(-7.5f, -1.4f, -1), new(5, 3.4f, 5)),
        (new(-2.5f, -1.6f, 5.5f), new(4.4f, 3, 4)), (new(3, -1.8f, -5.5f), new(4.6f, 3, 4)),
    ];

    private static readonly Mesh Cumulus = Puffs(Heap, sides: 9);
    /// <summary>
    /// Keeps only the first three puffs, so the largest ones must stay at the head of Heap.
    /// </summary>
    private static readonly Mesh DistantCumulus = Puffs(Heap[..3], sides: 6);

    /// <summary>
    /// Neighbours stand about 4.1 m apart on the circle, and the smallest radii, 2.2 m, still add
    /// up to 4.4, so the hoop has no gaps. The largest puffs, 2.9 m, leave 5.6 m free from the
    /// centre.
    /// </summary>
    private static readonly Mesh Ring = Puffs(
        from i in Enumerable.Range(0, RingPuffs)
        let centre = Rotations.Euler(0, 0, 360f * i / RingPuffs).Rotate(Vector3.UnitX * RingRadius)
        select (centre, new Vector3(2.2f + i % 3 * 0.35f)),
        sides: 8);

    public static void Cloud(this MapBuilder map, Site site, float scale)
    {
        var cloud = map.AddVapour(Cumulus, TrackPose.Facing(site.Origin, site.Yaw));
        cloud.Distant = (DistantCumulus, DistantMetres);
        cloud.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>A hoop round the track, with room for a cart to jump through.</summary>
    public static void CloudRing(this MapBuilder map, TrackPose rails) =>
        map.AddVapour(Ring, rails.Offset(up: 2.5f)).ViewDistance = 2 * DistantMetres;

    private static MeshRenderer AddVapour(this MapBuilder map, Mesh mesh, TrackPose pose)
    {
        var cloud = map.PlaceDecoration("Cloud", pose.Position);
        cloud.Transform.Rotation = pose.Rotation;
        return cloud.Add(new MeshRenderer { Mesh = mesh, Material = Material.Unlit, CastsShadows = false });
    }

    private static Mesh Puffs(IEnumerable<(Vector3 Centre, Vector3 Radii)> puffs, int sides)
    {
        var ball = new MeshBuilder().Sphere(default, 1, Color.White, sides).Build();
        // Shaded before stretching, so each puff runs from dark to light over its own height: 0.42
        // white at its middle, about 1 at the top.
        for (var i = 0; i < ball.VertexCount; i++)
            ball.Colors![i] = Color.Lerp(Underside, Color.White, 0.42f + ball.Positions[i].Y * 0.62f);

        // Scaling comes first, so that it stretches the ball about its own centre and leaves the
        // puff's offset alone.
        return Mesh.Merge(
            puffs.Select(puff => (ball, Matrix4x4.CreateScale(puff.Radii) * Matrix4x4.CreateTranslation(puff.Centre))));
    }
}
