namespace Trundle.Content.Maps.Terrain;

using Trundle.Engine.Rendering;

/// <summary>The terrain of a map. A size is the width along x and the depth along z.</summary>
public static class Landforms
{
    private const float Round = float.MaxValue;
    private const float FacetMetres = 6;
    private const float TurfMetres = 0.8f;
    private const float StratumMetres = 4.5f;
    private const float CliffRoughness = 0.8f;
    private const float FacetContrast = 0.05f;

    /// <summary>Level ground at the height of its centre, with cliffs that go down into the water.</summary>
    public static void Plateau(
        this MapBuilder map,
        Vector3 centre,
        Vector2 size,
        float cornerRadius = Round,
        bool isSolid = true,
        float facetMetres = FacetMetres)
    {
        var rim = AddTop(map, centre, size, cornerRadius, isSolid, facetMetres);
        var depth = centre.Y - MapBuilder.WaterLevel + 1;
        var bands = Math.Clamp((int)MathF.Round(depth / StratumMetres), 2, 9);
        var foot = AddCliff(map, rim, bands, isSolid, (point, outwards, down) =>
            point + outwards * (down * down * depth * 0.2f) - Vector3.UnitY * (down * depth));
        map.Shore(foot);
    }

    /// <summary>Level ground that floats, with rock below it that narrows to a point.</summary>
    public static void SkyIsland(this MapBuilder map, Vector3 centre, Vector2 size, bool isSolid = true)
    {
        var rim = AddTop(map, centre, size, Round, isSolid);
        var depth = MathF.Min(size.X, size.Y) * 0.6f;
        AddCliff(map, rim, 5, isSolid, (point, _, down) =>
            Vector3.Lerp(point, centre, MathF.Pow(down, 1.5f)) - Vector3.UnitY * (down * depth));
    }

    /// <summary>A soft rise from the height of its centre; one that stands in the water gets a shore.</summary>
    public static void Hill(this MapBuilder map, Vector3 centre, Vector2 size, float height, bool isSolid = true)
    {
        const float sunkMetres = 0.3f;
        var isInWater = centre.Y <= MapBuilder.WaterLevel;
        var grid = new GroundGrid(centre, size, Round, MathF.Max(size.X, size.Y) / 13, (point, outwards) =>
        {
            var bell = isInWater ? MathF.Cos(outwards * MathF.PI / 2) : Scalar.SmoothStep(1 - outwards);
            var lumps = 1 + Noise.Smooth(point, size.X / 4) * 0.3f * outwards;
            return height * bell * lumps - sunkMetres;
        });
        map.AddGround(grid.Build("Hill", map.Palette), SceneryKind.Landscape, isSolid);
        if (isInWater)
            map.Shore(grid.Rim);
    }

    /// <summary>A peak for the skyline; it is not solid.</summary>
    public static void Mountain(this MapBuilder map, Vector3 foot, float radius, float height)
    {
        const int sides = 11;
        const int bands = 6;
        var builder = new MeshBuilder();
        var rings = Enumerable.Range(0, bands + 1).Select(Ring).ToList();
        for (var band = 0; band < bands; band++)
            AddBand(builder, rings[band + 1], rings[band], ColorOf);
        map.AddScenery(builder.Build("Mountain"), kind: SceneryKind.Landscape);

        Vector3[] Ring(int band) => [.. Enumerable.Range(0, sides).Select(side =>
        {
            var up = (float)band / bands;
            var direction = Rotations.Yaw(360f * (side + band * 0.5f) / sides).Rotate(Vector3.UnitZ);
            var point = foot + direction * (radius * MathF.Pow(1 - up, 1.15f)) + Vector3.UnitY * (height * up);
            var roughness = new Vector3(radius * 0.11f * (1.2f - up), band == 0 ? 0 : height * 0.05f, 0);
            return point + Noise.RoughOffset(point) * roughness with { Z = roughness.X };
        })];

        Color ColorOf(Vector3 facet) => ((facet.Y - foot.Y) / height + Noise.Rough(facet) * 0.05f) switch
        {
            < 0.26f => map.Palette.MountainFoot,
            < 0.66f => map.Palette.Mountain,
            _ => map.Palette.Peak,
        };
    }

    /// <summary>A skyline of mountains, of about the given height, along an ellipse.</summary>
    public static void MountainRing(this MapBuilder map, Vector3 centre, Vector2 radii, int count, float height)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.3f) / count);
            var offset = new Vector3(sin * radii.X, 0, cos * radii.Y) * (1 + i % 2 * 0.16f);
            var size = height * (1 + Noise.Rough(offset) * 0.3f);
            map.Mountain((centre + offset) with { Y = MapBuilder.WaterLevel }, size * 1.05f, size);
        }
    }

    /// <summary>The level direction that points away from a clockwise rim at one of its points.</summary>
    internal static Vector3 Outwards(Vector3[] rim, int index)
    {
        var along = rim[(index + 2) % rim.Length] - rim[(index + rim.Length - 2) % rim.Length];
        return new Vector3(-along.Z, 0, along.X).Normalized();
    }

    private static Vector3[] AddTop(
        MapBuilder map, Vector3 centre, Vector2 size, float cornerRadius, bool isSolid, float facetMetres = FacetMetres)
    {
        var cellMetres = isSolid ? facetMetres : MathF.Max(size.X, size.Y) / 7;
        var grid = new GroundGrid(centre, size, cornerRadius, cellMetres, (_, _) => 0);
        map.AddGround(grid.Build("Ground", map.Palette), SceneryKind.Backdrop, isSolid);
        return grid.Rim;
    }

    /// <summary>Hangs turf and bands of rock from a rim, and returns the lowest ring.</summary>
    /// <param name="shape">Takes a rim point, its outward direction and a share of the way down to a point.</param>
    private static Vector3[] AddCliff(
        MapBuilder map, Vector3[] rim, int bands, bool isSolid, Func<Vector3, Vector3, float, Vector3> shape)
    {
        var builder = new MeshBuilder();
        var upper = rim.Select(point => point - Vector3.UnitY * (TurfMetres * (1 + Noise.Rough(point) / 2))).ToArray();
        AddBand(builder, rim, upper, facet => GroundGrid.ColorAt(map.Palette, facet).Darker(0.08f));
        for (var band = 0; band < bands; band++)
        {
            var down = (band + 1f) / bands;
            var lower = rim
                .Select((point, i) => shape(point, Outwards(rim, i), down))
                .Select(point => point + Noise.RoughOffset(point) * CliffRoughness)
                .ToArray();
            var stratum = map.Palette.Strata[band % map.Palette.Strata.Count];
            AddBand(builder, upper, lower, _ => stratum);
            upper = lower;
        }

        if (isSolid)
            map.AddSolid(builder.Build("Cliff"), kind: SceneryKind.Landscape);
        else
            map.AddScenery(builder.Build("Cliff"), kind: SceneryKind.Landscape);
        return upper;
    }

    private static void AddBand(MeshBuilder builder, Vector3[] upper, Vector3[] lower, Func<Vector3, Color> colorAt)
    {
        for (var i = 0; i < upper.Length; i++)
        {
            var next = (i + 1) % upper.Length;
            AddFacet(lower[i], lower[next], upper[i]);
            AddFacet(lower[next], upper[next], upper[i]);
        }

        void AddFacet(Vector3 a, Vector3 b, Vector3 c) =>
            builder.Triangle(a, b, c, colorAt((a + b + c) / 3).Varied(a + b + c, FacetContrast));
    }
}
