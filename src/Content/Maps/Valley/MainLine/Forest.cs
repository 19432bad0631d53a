/*
 * Builds the forest island, lines the track with giant toadstools and plants the trees in two
 * passes. Build walks the track between "Forest edge" and "Forest platform" twice, once for
 * toadstools and once for a thicker verge, so both follow the bends if the route changes.
 * Toadstool makes the three props once, when the class is first set up, and Build places them
 * again and again.
 */
namespace Trundle.Content.Maps.Valley.MainLine;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;
using static Scattering;

/// <summary>Bend after bend between tall pines and toadstools as big as sheds.</summary>
internal static class Forest
{
    /// <summary>
    /// Also the level of Crag's island and the tunnel; the viaduct climbs from here to
    /// Hilltown.Height, a rise of 4.
    /// </summary>
    public const float Height = 6;

    private static readonly Prop[] Toadstools =
        [Toadstool(Paints.Red), Toadstool(Paints.Red), Toadstool(Paints.Purple)];

    public static void Build(MapBuilder map, Track line)
    {
        map.Island(new Vector3(-135, Height, 495), new Vector2(290, 196), cornerRadius: 50);
        map.Hill(new Vector3(-186, Height, 494), new Vector2(54, 50), height: 9);
        map.Hill(new Vector3(-125, Height, 564), new Vector2(80, 46), height: 13);
        map.Hill(new Vector3(-48, Height, 474), new Vector2(84, 90), height: 17);

        // The slice drops the first and last poses, and the index counts from 0 after that. Even
        // ones go left and odd ones right, with the purple toadstool at 2, 5, 8 and so on; a small
        // one of the same colour stands nearer the rails.
        foreach (var (index, pose) in line.Span("Forest edge", "Forest platform", spacing: 31)[1..^1].Index())
        {
            var place = map.Beside(pose, index % 2 == 0 ? -8 : 8);
            var toadstool = Toadstools[index % Toadstools.Length];
            map.Add(toadstool, place, index * 70, 1 + Noise.Rough(place) * 0.25f);
            map.Add(toadstool, map.Beside(pose, index % 2 == 0 ? -5.5f : 5.5f, forward: -4), index * 50, scale: 0.4f);
        }

        var area = Area(-278, 399, 8, 591);
        map.Scatter(area, 480, [Trees.Pine, Trees.Pine, Trees.Pine, Trees.Pine, Trees.Oak], scale: 1.75f);
        // Boxes 30 metres wide at 30-metre steps make a band of extra planting along the rails, on
        // top of the scatter over the whole island.
        foreach (var pose in line.Span("Forest edge", "Forest platform", spacing: 30))
        {
            var verge = Bounds.Around(pose.Position, new Vector3(30));
            map.Scatter(verge, 12, [Trees.Pine], scale: 1.5f);
            map.Scatter(verge, 11, [Plants.Bush, Plants.Bush, Rocks.Boulder]);
        }
    }

    private static Prop Toadstool(Color color)
    {
        // Pairs of radius and height, from the underside up to the tip, where radius 0 closes the
        // cap. Band 0 is the underside, so it is cream.
        Vector2[] cap = [new(0.6f, 2.7f), new(2.7f, 2.4f), new(2.55f, 3.2f), new(1.6f, 4.15f), new(0, 4.5f)];
        var toadstool = new MeshBuilder()
            .Lathe(default, [new(0.95f, -0.3f), new(0.9f, 0.7f), new(0.55f, 2.8f)], Paints.Cream, 7)
            .Lathe(default, cap, (band, _) => band == 0 ? Paints.Cream.Darker(0.1f) : color, 10);
        for (var spot = 0; spot < 7; spot++)
        {
            using (toadstool.At(default, new Vector3(0, spot * 360f / 7, 0)))
            {
                var centre = spot % 2 == 0 ? new Vector3(0, 3.55f, 2.05f) : new Vector3(0, 2.9f, 2.45f);
                // Points away from a spot on the axis at height 1.9, so a spot tilts with the cap;
                // it is sunk by 0.2 and stands out by 0.16.
                var outwards = (centre - Vector3.UnitY * 1.9f).Normalized();
                toadstool.Cylinder(centre - outwards * 0.2f, centre + outwards * 0.16f, 0.4f, Paints.White, 6);
            }
        }

        // The far version keeps four points of the outline and five sides, and paints the stalk in
        // the cap's colour too.
        var distant = new MeshBuilder().Lathe(default, [new(0.9f, 0), .. cap[..2], cap[^1]], color, 5).Build();
        return new Prop(toadstool.Build("Giant toadstool")) { DistantMesh = distant }.Solid(1.4f, 3, 1.4f);
    }
}
