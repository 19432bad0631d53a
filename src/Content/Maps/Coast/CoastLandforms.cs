namespace Trundle.Content.Maps.Coast;

using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Engine.Rendering;

/// <summary>The coast's own ground: sand that slopes into the sea, chalk stacks, and lilac rock that floats.</summary>
internal static class CoastLandforms
{
    /// <summary>The height of every beach.</summary>
    public const float SandLevel = MapBuilder.WaterLevel + 1.5f;

    /// <summary>The share of a sandbank's width that is level.</summary>
    private const float LevelShare = 0.72f;

    private const float SandCellMetres = 8;
    private const int StackSides = 7;

    public static readonly Palette Sand = Palette.Coast with
    {
        Ground = Color.Hex(0xEFD598),
        GroundPatches = Color.Hex(0xFBEBBE),
    };

    public static readonly Palette Sky = Palette.Coast with
    {
        Ground = Color.Hex(0x4FCB7C),
        GroundPatches = Color.Hex(0xA2E67C),
        Strata = [Color.Hex(0xD9B8E6), Color.Hex(0xB79BE0), Color.Hex(0xC9A6DE), Color.Hex(0x9A86D6)],
    };

    public static void Sandbank(this MapBuilder map, Vector3 centre, Vector2 size, bool isSolid = true)
    {
        const float fall = SandLevel - MapBuilder.WaterLevel;
        var cell = isSolid ? SandCellMetres : size.Length() / 10;
        var grid = new GroundGrid(centre with { Y = SandLevel }, size, float.MaxValue, cell,
            (_, outwards) => -fall * Scalar.InverseLerp(LevelShare, 1, outwards));
        map.AddGround(grid.Build("Sandbank", Sand), SceneryKind.Backdrop, isSolid);
        map.Shore(grid.Rim);
    }

    /// <summary>A far sandbank with a green hump and a few palms.</summary>
    public static void Islet(this MapBuilder map, float x, float z, float width)
    {
        var centre = new Vector3(x, SandLevel, z);
        map.Sandbank(centre, new Vector2(width, width * 0.8f), isSolid: false);
        map.AddGround(
            new MeshBuilder().Dome(centre, new Vector3(0.27f, 0.07f, 0.22f) * width, map.Palette.Ground).Build("Knoll"),
            SceneryKind.Landscape,
            isSolid: false);
        map.ScatterAround(centre, width * 0.27f, (int)(width / 4), [Seaside.FarPalm], scale: 1.6f);
    }

    public static void FloatingIsland(this MapBuilder map, Vector3 centre, float width, bool isSolid = true) =>
        map.InPalette(Sky, () => map.SkyIsland(centre, new Vector2(width), isSolid));

    /// <summary>A floating island that is only looked at, with trees in blossom.</summary>
    public static void FloatingGrove(this MapBuilder map, Vector3 centre, float width)
    {
        map.FloatingIsland(centre, width, isSolid: false);
        map.ScatterAround(centre, width * 0.3f, (int)(width / 4), SkyProps.FarTrees, scale: 1.3f);
    }

    /// <summary>A pillar of chalk under a cap of turf, from the water up to its top.</summary>
    public static void SeaStack(this MapBuilder map, Vector3 top, float radius)
    {
        var foot = top with { Y = MapBuilder.WaterLevel };
        var height = top.Y - foot.Y;
        var bands = Math.Max(3, (int)(height / 6));
        var profile = Enumerable.Range(0, bands + 1).Select(band =>
        {
            var up = (float)band / bands;
            var girth = 1.3f - 0.35f * MathF.Sqrt(up) + Noise.Rough(top, band) * 0.13f;
            return new Vector2(radius * girth, height * up - 0.5f);
        }).ToArray();

        var strata = map.Palette.Strata;
        var stack = new MeshBuilder()
            .Lathe(default, profile, (band, side) => strata[band % strata.Count].Darker(side % 3 * 0.03f), StackSides)
            .Lump(new(0, height - 0.6f, 0), new(profile[^1].X * 1.3f, 1.7f, profile[^1].X * 1.3f), map.Palette.Ground);
        map.AddSolid(stack.Build("Sea stack"), foot, Noise.Rough(top) * 180, SceneryKind.Landscape);
        map.Surf(foot, profile[0].X);
    }

    /// <summary>An arch that stands in the water, for a low track to pass through along z.</summary>
    public static void ChalkArch(this MapBuilder map, Site water)
    {
        const int stones = 11;
        const float halfWidth = 10.5f;
        const float height = 16;
        var arch = new MeshBuilder().Lump(new(0, height + 2.8f, 0), new(6.8f, 1.6f, 3.7f), map.Palette.Ground);
        for (var i = 0; i < stones; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / (stones - 1));
            var color = map.Palette.Strata[i % map.Palette.Strata.Count].Darker(0.06f);
            arch.Lump(new(cos * halfWidth, sin * height, 0), new Vector3(4.9f - sin * 1.1f), color);
        }

        map.AddScenery(arch.Build("Chalk arch"), water.Origin, water.Yaw, SceneryKind.Landscape);
        map.Surf(water.At(-halfWidth, 0, 0), radius: 4.4f);
        map.Surf(water.At(halfWidth, 0, 0), radius: 4.4f);
    }

    /// <summary>Foam and shallows round something that stands in the water.</summary>
    public static void Surf(this MapBuilder map, Vector3 centre, float radius)
    {
        const int corners = 9;
        map.Shore([.. Enumerable.Range(0, corners)
            .Select(i => centre + Rotations.Yaw(360f * i / corners).Rotate(Vector3.UnitZ * radius))]);
    }
}
