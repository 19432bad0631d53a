/*
 * Builds the cliff village: the island, a windmill on its hill, three stretches of street and the
 * station square. LineStreet and AddSquare start from poses on the track and place things to its
 * left and right, negative being left, so the village follows the route if its marks move. The
 * clock tower's mesh is built once, when the class is first set up, and AddSquare places it.
 */
namespace Trundle.Content.Maps.Valley.MainLine;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;
using static Scattering;

/// <summary>A village on a cliff, with two tight corners round its clock tower and a station in its square.</summary>
internal static class Hilltown
{
    /// <summary>
    /// The route uses this twice: the viaduct climbs to it, and the corkscrew falls by the same
    /// amount to bring the line back to ground level.
    /// </summary>
    public const float Height = 10;

    private const float StreetHalfWidth = 13;

    private static readonly Prop[] Houses =
        [Village.RedHouse, Village.BlueHouse, Village.TealHouse, Village.OrangeHouse];

    private static readonly Prop ClockTower =
        new Prop(BuildClockTower()) { Kind = SceneryKind.Landscape }.Solid(6, 20, 6);

    public static void Build(MapBuilder map, Track line)
    {
        map.Island(new Vector3(314, Height, 375), new Vector2(190, 160), cornerRadius: 44);
        map.Hill(new Vector3(272, Height, 342), new Vector2(76, 70), height: 10);
        map.Add(Buildings.Windmill, map.OnGround(272, 342), yaw: 40, scale: 1.3f);

        LineStreet(map, line.At("Viaduct end", 18), houses: 2, sides: [-1, 1]);
        LineStreet(map, line.At("Village bends", 46), houses: 3, sides: [-1]);
        LineStreet(map, line.At("Village platform", 17), houses: 2, sides: [-1, 1]);
        AddSquare(map, line.At("Village platform"));

        Prop[] trees = [Trees.Cherry, Trees.Apple, Trees.Lime, Trees.Poplar, Trees.Oak];
        map.Scatter(Area(221, 287, 407, 453), 260, trees, groveShare: 0.65f, scale: 1.15f);
    }

    /// <summary>
    /// Plots step 11 metres straight ahead from the start pose and do not follow later bends. Sides
    /// holds -1 for left and 1 for right; lamps and bunting go up on both sides whichever is given.
    /// </summary>
    private static void LineStreet(MapBuilder map, TrackPose start, int houses, int[] sides)
    {
        const float plotMetres = 11;
        const float kerb = 5;
        for (var plot = 0; plot < houses; plot++)
        {
            var pose = start.Upright.Offset(forward: plot * plotMetres);
            foreach (var side in sides)
            {
                // Adding the number of houses keeps the index from going below zero at plot 0 on
                // the left, where side is -1. With two houses the left gets Blue, Teal and the
                // right Orange, Red.
                var house = Houses[(plot + side + houses) % Houses.Length];
                var door = map.Beside(pose, side * StreetHalfWidth);
                // Turns the house a quarter turn towards the street, plus 90 on the left and minus
                // 90 on the right, with up to a few degrees of noise.
                map.Add(house, door, pose.Heading - side * 90 + Noise.Rough(door) * 6, scale: 1.1f);
                map.KeepClear(door, plotMetres * 0.8f);
            }

            var lamps = (Left: map.Beside(pose, -kerb), Right: map.Beside(pose, kerb));
            // The lamps are scaled by 1.4, so the bunting's height needs the same factor to meet
            // their tops.
            var lampTop = Vector3.UnitY * (Street.LampHeight * 1.4f);
            map.Add(Street.Lamp, lamps.Left, scale: 1.4f);
            map.Add(Street.Lamp, lamps.Right, scale: 1.4f);
            map.Bunting(lamps.Left + lampTop, lamps.Right + lampTop);
        }
    }

    /// <summary>
    /// The station, its respawn place and home portal, and a chest 12 metres left and 9 ahead are
    /// set from this same pose by CastleLine and Prizes; leave them room when moving anything here.
    /// </summary>
    private static void AddSquare(MapBuilder map, TrackPose platform)
    {
        map.Pave(map.Beside(platform, 0, forward: 8), new Vector2(38, 56), Color.Hex(0xE2C697), tileMetres: 3);
        map.Add(ClockTower, map.Beside(platform, 22, forward: -30), yaw: 0);
        map.Add(Street.Fountain, map.Beside(platform, -12, forward: 2));
        map.Add(Street.Stall(Paints.Red), map.Beside(platform, -12, forward: -9), platform.Heading + 90);
        map.Add(Street.Stall(Paints.Blue), map.Beside(platform, -12, forward: -15), platform.Heading + 90);
        map.Add(Village.BlueHouse, map.Beside(platform, -24, forward: -4), platform.Heading + 90, scale: 1.1f);
        map.Add(Village.OrangeHouse, map.Beside(platform, 24, forward: 0), platform.Heading - 90, scale: 1.1f);
    }

    private static Mesh BuildClockTower()
    {
        // The parts overlap a little so that no gap shows: the plinth reaches up to 2.5 and the
        // shaft starts at 2, then the shaft ends at 16 and the clock room starts at 15.5.
        var tower = new MeshBuilder()
            .Box(new(0, 1, 0), new(6.6f, 3, 6.6f), Paints.Stone)
            .Box(new(0, 9, 0), new(5.6f, 14, 5.6f), Paints.Cream)
            .Box(new(0, 18.5f, 0), new(6.6f, 6, 6.6f), Paints.White)
            .TaperedBox(new(0, 25.5f, 0), new(8, 8, 8), new(0.2f), Paints.Teal)
            .Sphere(new(0, 29.8f, 0), 0.7f, Paints.Yellow, 6);
        for (var wall = 0; wall < 4; wall++)
        {
            // Turns the builder a quarter turn per wall, with local Z pointing out. The rim ends
            // at 3.4, the dial at 3.5 and the hands at 3.6, so each layer shows in front of the
            // last; the window is 8 lower, on the shaft's wall at 2.8.
            using (tower.At(new(0, 18.5f, 0), new Vector3(0, wall * 90, 0)))
            {
                tower.Cylinder(new(0, 0, 3.2f), new(0, 0, 3.4f), 2.5f, Paints.Orange)
                    .Cylinder(new(0, 0, 3.2f), new(0, 0, 3.5f), 2.1f, Paints.Cream)
                    .Box(new(0, 0.8f, 3.55f), new(0.3f, 1.9f, 0.1f), Paints.Iron)
                    .Box(new(-0.55f, 0, 3.55f), new(1.4f, 0.3f, 0.1f), Paints.Iron)
                    .Box(new(0, -8, 2.8f), new(1.2f, 3, 0.2f), Paints.Glass);
            }
        }

        return tower.Build("Clock tower");
    }
}
