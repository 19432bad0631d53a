/*
 * Puts a striped lighthouse at the axis of the line's helix, with a turning light on top and buoys
 * along the approach. The tower and the beams are built once, when the class is first used, around
 * their own origins, and Build then places them from the "Lighthouse" mark. The beams are a
 * separate object so that they can rotate while the solid tower stands still.
 */
namespace Trundle.Content.Maps.Coast.Places;

using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>The lighthouse that the line winds up, and the buoys that lead to it.</summary>
internal static class LighthouseRock
{
    private const float TowerHeight = 38;
    /// <summary>
    /// Halfway up the lantern's glass, which BuildTower runs from 1 to 8 above the top of the
    /// tower.
    /// </summary>
    private const float LanternHeight = TowerHeight + 4.5f;
    private const int Stripes = 7;
    private const int Sides = 16;

    private static readonly Mesh Tower = BuildTower();
    private static readonly Mesh Beams = BuildBeams();

    public static void Build(MapBuilder map, Track line)
    {
        // The mark lies on the rails, so a step of one helix radius to the side reaches the axis
        // they wind round. A different sideways offset would bring the tower nearer to the rails
        // on one side.
        var centre = Site.Under(line.At("Lighthouse")).Moved(-ShoreLine.HelixRadius, -0.6f, 0, turn: 180);
        map.Plateau(centre.Origin, new Vector2(62));
        map.AddSolid(Tower, centre.Origin, centre.Yaw, SceneryKind.Landscape);
        map.Cover(centre.Origin, ShoreLine.HelixRadius);
        map.ScatterAround(centre.Origin, 29, 40, [Rocks.Boulder.OnlyNearby(), Seaside.Bush]);
        map.Gulls(centre.At(0, 36, 0), radius: 27);

        var light = map.PlaceDecoration("Beams", centre.At(0, LanternHeight, 0));
        light.Add(new MeshRenderer { Mesh = Beams, Material = Material.Additive with { IsTwoSided = true } });
        light.Add(new RotateObject { rotationSpeed = 30 });

        // Four pairs, at 42, 62, 82 and 102 metres before the mark, each set across the line's
        // heading at that point.
        for (var before = 42; before < 110; before += 20)
        {
            var lane = Site.Afloat(line.At("Lighthouse", -before));
            map.Add(Docks.Buoy(Paints.Red), lane.Moved(-8, 0, 0));
            map.Add(Docks.Buoy(Paints.Green), lane.Moved(8, 0, 0));
        }
    }

    /// <summary>Stout, so that it stays in the picture of a rider who circles it.</summary>
    private static Mesh BuildTower()
    {
        const float footRadius = 11.4f;
        const float topRadius = 8.6f;
        // Each point is a radius and a height. Seven stripes need eight points, and each stripe
        // narrows by 0.4, from 11.4 at the foot to 8.6 at the top.
        var profile = Enumerable.Range(0, Stripes + 1)
            .Select(i => Vector2.Lerp(new(footRadius, 0), new(topRadius, TowerHeight), (float)i / Stripes))
            .ToArray();
        var top = Vector3.UnitY * TowerHeight;
        var tower = new MeshBuilder()
            .Lathe(default, profile, (band, _) => band % 2 == 0 ? Paints.Red : Paints.White, Sides)
            .Cylinder(top, top + Vector3.UnitY, topRadius + 2, Paints.Iron, Sides)
            .Torus(top + Vector3.UnitY * 2.8f, topRadius + 1.7f, 0.2f, Paints.Iron, Sides, 3)
            .Lathe(top, [new(5, 1), new(5, 8)], (_, side) => Paints.Yellow.Lighter(0.3f + side % 2 * 0.4f))
            .Lathe(top, [new(0, 8), new(7, 8), new(3.5f, 11.5f), new(0.5f, 13), new(0, 17)], Paints.Red)
            .Box(new(0, 2, footRadius - 0.4f), new(2.8f, 4, 0.8f), Paints.Blue);
        for (var i = 0; i < 3 * Stripes; i++)
        {
            // Three windows share a stripe, at the middle of its height and radius: the first
            // three sit at height 2.7 and radius 11.2. The last index, 20, reads points 6 and 7,
            // the end of the profile.
            var place = (profile[i / 3] + profile[i / 3 + 1]) / 2;
            // Steps of five sides out of 16 wind the windows round the tower: 45, 157.5, then 270
            // degrees.
            using (tower.At(default, new Vector3(0, (i * 5 + 2) * 360f / Sides, 0)))
                tower.Box(new(0, place.Y, place.X - 0.3f), new(1.3f, 2, 0.5f), Paints.Blue.Darker(0.3f));
        }

        return tower.Build("Lighthouse tower");
    }

    private static Mesh BuildBeams()
    {
        var (bright, faded) = (new Color(0.6f, 0.52f, 0.22f), Color.Black);
        // Each beam is two flat faces crossed at right angles, so it shows from the side as well
        // as from above. They fade to black because the additive material then adds no light,
        // which hides the far edge.
        return new MeshBuilder().Mirrored(side => side
            .Face([new(3, -1.5f, 0), new(3, 1.5f, 0), new(70, 8, 0), new(70, -8, 0)], [bright, bright, faded, faded])
            .Face([new(3, 0, -1.5f), new(3, 0, 1.5f), new(70, 0, 8), new(70, 0, -8)], [bright, bright, faded, faded]))
            .Build("Beams");
    }
}
