/*
 * Lays out the water of a map: the sea with its ripples, an invisible body that holds up carts,
 * and the bright edge along a shore. The flat layers lie at small, different heights above the
 * water level, so that they don't flicker against each other: the sea at 0, ripples at 0.1,
 * shallows from 0.2 down to 0.05 and foam at 0.3. Whoever changes one lift has to keep that order.
 */
namespace Trundle.Content.Maps.Terrain;

using Features.Framework.Physics;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

public static class Waters
{
    private const float SeaRadiusMetres = 2600;
    private const float ShallowsMetres = 13;
    private const float FoamMetres = 1.3f;
    private const int Ripples = 900;

    /// <summary>Water out to the horizon, with ripples on it within the given area.</summary>
    public static void Sea(this MapBuilder map, Bounds rippled)
    {
        var level = Vector3.UnitY * MapBuilder.WaterLevel;
        var builder = new MeshBuilder();
        builder.Lathe(level, [new(SeaRadiusMetres, 0), new(0, 0)], map.Palette.Water, sides: 8);

        // A fixed seed puts the ripples in the same places on each build. As the seed is also
        // their number, a new number moves them all.
        var random = new Random(Ripples);
        var crest = Color.Lerp(map.Palette.Water, Color.White, 0.35f);
        for (var i = 0; i < Ripples; i++)
        {
            var place = new Vector3(
                random.Range(rippled.Min.X, rippled.Max.X), 0.1f, random.Range(rippled.Min.Z, rippled.Max.Z));
            using (builder.At(level + place, new Vector3(0, 20, 0), random.Range(1.5f, 4)))
                builder.Quad(new(-1, 0, 0), new(0, 0, 0.16f), new(1, 0, 0), new(0, 0, -0.16f), crest);
        }

        map.AddScenery(builder.Build("Sea"), kind: SceneryKind.Backdrop);
    }

    /// <summary>
    /// Lets a derailed cart float within an area, so that its rider lives to take the reattach offer. Whoever gets out
    /// sinks as ever.
    /// </summary>
    public static void FloatCarts(this MapBuilder map, Bounds area)
    {
        const float draught = 0.45f;
        const float thickness = 20;
        // Puts the top of the box 0.45 below the water level, whatever the height of the area;
        // only its extent along x and z counts.
        var centre = area.Centre with { Y = MapBuilder.WaterLevel - draught - thickness / 2 };
        var water = map.PlaceDecoration("Water", centre);
        water.Layer = GameLayers.Water;
        water.Add(new BoxCollider { Size = area.Size with { Y = thickness } });
    }

    /// <summary>Foam and shallows round a clockwise line at which land meets the water.</summary>
    internal static void Shore(this MapBuilder map, Vector3[] line)
    {
        var (deep, shallow) = (map.Palette.Water, map.Palette.Shallows);
        var builder = new MeshBuilder();
        for (var i = 0; i < line.Length; i++)
        {
            var next = (i + 1) % line.Length;
            // Fades from the shallow colour at the land to the colour of the sea, so the outer
            // edge doesn't show.
            builder.Face(
                [Out(i, 0, 0.2f), Out(i, ShallowsMetres, 0.05f), Out(next, ShallowsMetres, 0.05f), Out(next, 0, 0.2f)],
                [shallow, deep, deep, shallow]);
            // Begins 2 m inland, so that no gap opens where the rim of the land is uneven.
            builder.Face(
                [Out(i, -2, 0.3f), Out(i, FoamMetres, 0.3f), Out(next, FoamMetres, 0.3f), Out(next, -2, 0.3f)],
                Paints.White);
        }

        map.AddScenery(builder.Build("Shore"), kind: SceneryKind.Flat);

        Vector3 Out(int index, float metres, float lift) =>
            (line[index] + Landforms.Outwards(line, index) * metres) with { Y = MapBuilder.WaterLevel + lift };
    }
}
