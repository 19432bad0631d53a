/*
 * Adds rough, faceted balls to a mesh by deforming a unit sphere made of triangles. Coarse holds
 * an icosahedron and Fine the same with each facet cut in four; Fine is made from Coarse, so their
 * order matters. Lump and RoundLump pick one of the two and a roughness, and Add then shades,
 * roughens, scales and places its facets.
 */
namespace Trundle.Content.Maps.Props;

using Trundle.Engine.Rendering;

/// <summary>The uneven balls that crowns, bushes, rocks and clouds are made of.</summary>
public static class Lumps
{
    private const float Golden = 1.618034f;

    private static readonly Vector3[][] Coarse = Icosahedron();
    private static readonly Vector3[][] Fine = [.. Coarse.SelectMany(Quarter)];

    /// <summary>A lump of 20 facets, lighter towards the top.</summary>
    public static MeshBuilder Lump(this MeshBuilder builder, Vector3 centre, Vector3 radii, Color color) =>
        Add(builder, Coarse, centre, radii, color, roughness: 0.17f);

    /// <summary>A rounder lump of 80 facets.</summary>
    public static MeshBuilder RoundLump(this MeshBuilder builder, Vector3 centre, Vector3 radii, Color color) =>
        Add(builder, Fine, centre, radii, color, roughness: 0.08f);

    private static MeshBuilder Add(
        MeshBuilder builder, Vector3[][] facets, Vector3 centre, Vector3 radii, Color color, float roughness)
    {
        var top = color * new Color(1.22f, 1.13f, 1.02f);
        foreach (var facet in facets)
        {
            var middle = (facet[0] + facet[1] + facet[2]) / 3;
            // A facet level with the centre is blended 0.4 of the way to the top colour; a
            // middle.Y of 0.8 gives 0.8, and -0.8 gives 0.
            var shade = Color.Lerp(color, top, middle.Y * 0.5f + 0.4f).Varied(middle, 0.03f);
            builder.Triangle(Place(facet[0]), Place(facet[1]), Place(facet[2]), shade);
        }

        return builder;

        // The noise is looked up by corner, centre and radii. Facets that share a corner thus move
        // it alike and leave no cracks, while lumps of another size or place get another shape.
        Vector3 Place(Vector3 corner) =>
            centre + (corner + Noise.RoughOffset(corner + centre + radii) * roughness) * radii;
    }

    private static Vector3[][] Quarter(Vector3[] facet)
    {
        var (a, b, c) = (facet[0], facet[1], facet[2]);
        // The midpoints are pushed out to the unit sphere; left where they are, the four facets
        // would lie flat in the old one.
        var (ab, bc, ca) = ((a + b).Normalized(), (b + c).Normalized(), (c + a).Normalized());
        return [[a, ab, ca], [b, bc, ab], [c, ca, bc], [ab, bc, ca]];
    }

    /// <summary>Its facets are the triples of corners that are all neighbours, wound to face outwards.</summary>
    private static Vector3[][] Icosahedron()
    {
        var corners = (
            from u in new[] { -1, 1 }
            from v in new[] { -Golden, Golden }
            from corner in new Vector3[] { new(0, u, v), new(u, v, 0), new(v, 0, u) }
            select corner.Normalized()).Index().ToList();
        // Putting the lowest index first keeps one of a facet's three rotations, and the cross
        // product keeps one of its two windings: about 0.76 outwards, -0.76 inwards. It also drops
        // triples in which b and c are the same corner, as they give 0.
        return [..
            from a in corners
            from b in corners
            from c in corners
            where a.Index < b.Index && a.Index < c.Index && Near(a.Item, b.Item) && Near(b.Item, c.Item)
            where Near(a.Item, c.Item) && Vector3.Dot(Vector3.Cross(b.Item - a.Item, c.Item - a.Item), a.Item) > 0.1f
            select new[] { a.Item, b.Item, c.Item }];

        // Neighbours have a dot product of about 0.447, other pairs -0.447 or -1.
        static bool Near(Vector3 a, Vector3 b) => Vector3.Dot(a, b) > 0.4f;
    }
}
