/*
 * Makes the desert floor as a mesh of facets with the river's channel sunk into it, and lays the
 * water in the channel. Build takes lines of points that run from south to north, pairs each line
 * with its eastern neighbour and joins them point by point, so all lines need the same number of
 * points. RiverAt gives the river's course, and the mesh, the colours and CanyonLandscape all
 * follow it.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Maps.Terrain;
using Trundle.Engine.Rendering;

/// <summary>The level desert under everything, and the river that has cut through it from west to east.</summary>
public static class CanyonFloor
{
    public const float Height = -6;

    /// <summary>Metres from the middle of the river to the edge of its banks.</summary>
    public const float RiverReach = 13;

    private const float ColumnMetres = 20;
    private const float RowMetres = 34;
    private const float HorizonMetres = 2400;
    private const float GreenMetres = 26;

    /// <summary>What can be walked on. The desert beyond it is only looked at.</summary>
    public static readonly Bounds Extent = Scattering.Area(-260, -330, 640, 780);

    private static readonly Color Meadow = Color.Hex(0x8DBE4A);

    /// <summary>Places that the river passes, as x and z.</summary>
    private static readonly Vector2[] Course =
        [new(-260, 400), new(-100, 500), new(60, 455), new(180, 455), new(400, 332), new(520, 332), new(640, 400)];

    /// <summary>Half the river's cross-section, as metres from its middle and a height.</summary>
    private static readonly Vector2[] Bank =
        [new(0, -18), new(9.5f, -16), new(11.5f, -9.5f), new(RiverReach, Height), new(20, Height), new(34, Height)];

    public static void Build(MapBuilder map)
    {
        var columns = Columns().Select(Column).ToList();
        var (near, far, water) = (new MeshBuilder(), new MeshBuilder(), new MeshBuilder());
        foreach (var (west, east) in columns.Zip(columns.Skip(1)))
        {
            // A line is its northern half mirrored about one shared point, so its length is odd
            // and the middle index is the river's centre.
            AddWater(water, map.Palette, west[west.Length / 2], east[east.Length / 2]);
            for (var row = 1; row < west.Length; row++)
            {
                // The middle of the cell decides whether it can be walked on: near becomes ground,
                // far only scenery.
                var builder = Extent.Contains((west[row - 1] + east[row]) / 2) ? near : far;
                AddFacet(builder, map.Palette, west[row - 1], west[row], east[row]);
                AddFacet(builder, map.Palette, west[row - 1], east[row], east[row - 1]);
            }
        }

        map.AddGround(near.Build("Desert"), SceneryKind.Backdrop);
        map.AddScenery(far.Build("Far desert"), kind: SceneryKind.Backdrop);
        map.AddScenery(water.Build("River"), kind: SceneryKind.Flat);
    }

    /// <summary>The z of the middle of the river.</summary>
    public static float RiverAt(float x)
    {
        // The number of places at or west of x is the index of the next one. For x 290 that is 4,
        // halfway from z 455 to 332, which gives 393.5. The clamp makes an x outside the course
        // use its first or last stretch.
        var next = Math.Clamp(Course.Count(place => place.X <= x), 1, Course.Length - 1);
        var (from, to) = (Course[next - 1], Course[next]);
        return float.Lerp(from.Y, to.Y, Scalar.SmoothStep((x - from.X) / (to.X - from.X)));
    }

    /// <summary>
    /// Measured along z alone, so it overstates the true distance where the river runs aslant.
    /// </summary>
    public static float DistanceFromRiver(Vector3 place) => MathF.Abs(place.Z - RiverAt(place.X));

    /// <summary>
    /// The extent is 900 wide, which gives 46 lines from -260 to 640. One more on either side
    /// stretches the last strip to the horizon.
    /// </summary>
    private static IEnumerable<float> Columns() =>
    [
        -HorizonMetres,
        .. Enumerable.Range(0, (int)(Extent.Size.X / ColumnMetres) + 1).Select(i => Extent.Min.X + i * ColumnMetres),
        HorizonMetres,
    ];

    /// <summary>One line of points from south to north. Rows follow the river, which keeps its banks clean.</summary>
    private static Vector3[] Column(float x)
    {
        // Starts at 2 because Bank already ends at 34, the first row. The rows go on to 850 from
        // the river, enough to pass the extent's southern edge from the river's northernmost bend
        // at 500.
        var rows = Enumerable.Range(2, (int)(Extent.Size.Z * 0.75f / RowMetres)).Select(row => row * RowMetres);
        Vector2[] half = [.. Bank, .. rows.Append(HorizonMetres).Select(metres => new Vector2(metres, Height))];
        // Skip leaves out the middle point, which would otherwise appear twice.
        return [.. half.Skip(1).Reverse().Select(point => point with { X = -point.X }).Concat(half).Select(Place)];

        Vector3 Place(Vector2 point)
        {
            var place = new Vector3(x, point.Y, RiverAt(x) + point.X);
            // The jitter's factor is 0 at the middle of the river, 0.91 at the edge of the banks
            // and 7 from 100 metres on, so the channel stays regular while the desert turns rough.
            return place + Noise.RoughOffset(place).Horizontal() * MathF.Min(MathF.Abs(point.X) * 0.07f, 7);
        }
    }

    private static void AddFacet(MeshBuilder builder, Palette palette, Vector3 a, Vector3 b, Vector3 c)
    {
        var middle = (a + b + c) / 3;
        // Facets below the level floor are the channel's walls and bed and take one rock colour.
        // The 0.1 keeps rounding from counting flat ground among them.
        if (middle.Y < Height - 0.1f)
            builder.Triangle(a, b, c, Rockwork.StratumAt(middle.Y).Varied(middle, 0.05f));
        else
            builder.Face([a, b, c], [Shade(a), Shade(b), Shade(c)]);

        // The variation is keyed to the facet's middle and not to the corner, so that it is one
        // shift for the whole facet.
        Color Shade(Vector3 corner) =>
            (DistanceFromRiver(corner) < GreenMetres ? Meadow : GroundGrid.ColorAt(palette, corner))
            .Varied(middle, 0.015f);
    }

    /// <summary>
    /// The vectors arrive as copies, so setting their height here leaves the channel's points
    /// alone.
    /// </summary>
    private static void AddWater(MeshBuilder water, Palette palette, Vector3 west, Vector3 east)
    {
        (west.Y, east.Y) = (MapBuilder.WaterLevel, MapBuilder.WaterLevel);
        var (deep, shallow, across) = (palette.Water, palette.Shallows, Vector3.UnitZ * RiverReach);
        water.Face([west, west + across, east + across, east], [deep, shallow, shallow, deep])
            .Face([west - across, west, east, east - across], [shallow, deep, deep, shallow]);

        // A white diamond 6 metres long and 0.8 wide, lifted 0.1 above the water so that the two
        // surfaces do not coincide.
        var ripple = (west + east) / 2 + across * (Noise.Rough(west) / 2) + Vector3.UnitY * 0.1f;
        var (along, aside) = ((east - west).Normalized() * 3, Vector3.UnitZ * 0.4f);
        water.Quad(ripple - along, ripple + aside, ripple + along, ripple - aside, Paints.White);
    }
}
