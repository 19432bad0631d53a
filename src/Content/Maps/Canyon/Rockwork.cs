namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>A table of rock: the middle of its level top, and the top's width and depth before it is turned.</summary>
internal readonly record struct Mesa(Vector3 Top, Vector2 Size, float Yaw = 0)
{
    public float Foot { get; init; } = CanyonFloor.Height;

    /// <summary>How far the scree spreads round its foot, as a share of its height.</summary>
    public float Scree { get; init; } = 0.35f;

    /// <summary>Far rock has larger facets and is not solid.</summary>
    public bool IsFar { get; init; }

    /// <summary>Its foot has thin, pale bands, for a rider who passes it at arm's length and in the shade.</summary>
    public bool IsPolished { get; init; }

    /// <summary>Tells the facets to leave out, where a tunnel goes in.</summary>
    public Func<Vector3, bool>? IsCutAway { get; init; }
}

/// <summary>The canyon's rock. Its strata lie at the same heights everywhere.</summary>
internal static class Rockwork
{
    private const float StratumMetres = 4.5f;
    private const float FacetMetres = 8;
    private const float ScreeShare = 0.36f;
    private const float FacetContrast = 0.045f;
    private const float SunkMetres = 0.6f;
    private const float PolishedTop = 4.5f;
    private const float PolishedBandMetres = 1.3f;

    private static readonly Color[] Strata =
    [
        Color.Hex(0xB8503A), Color.Hex(0xD86E42), Color.Hex(0xEC9558), Color.Hex(0xCB6040), Color.Hex(0xF6CF9C),
        Color.Hex(0xDF7C48), Color.Hex(0xB04E42), Color.Hex(0xD4683E), Color.Hex(0xF0AA6C),
    ];

    private static readonly Color[] PolishedBands =
    [
        Color.Hex(0xFF9E5E), Color.Hex(0xF2725A), Color.Hex(0xFFD9A8), Color.Hex(0xFF8A4C), Color.Hex(0xD9607A),
        Color.Hex(0xFFB873),
    ];

    public static Color StratumAt(float height) =>
        Strata[(int)Scalar.Repeat(MathF.Floor(height / StratumMetres), Strata.Length)];

    public static void Add(this MapBuilder map, Mesa mesa)
    {
        var rim = RimOf(mesa);
        var rock = new MeshBuilder();
        for (var i = 0; i < rim.Length; i++)
            AddGround(rock, map.Palette, mesa.Top, rim[i], rim[(i + 1) % rim.Length]);

        AddCliff(rock, map.Palette, rim, mesa, ledgeMetres: mesa.IsFar ? 1.6f : 0.7f);
        if (mesa.IsFar)
            map.AddScenery(rock.Build("Mesa"), kind: SceneryKind.Flat);
        else
            map.AddGround(rock.Build("Mesa"), SceneryKind.Landscape);
    }

    /// <summary>A sheer wall that follows a track, between two distances to its right (negative: left).</summary>
    public static void AddWall(this MapBuilder map, IReadOnlyList<TrackPose> along, float from, float to, float top)
    {
        var (left, right) = (Edge(MathF.Min(from, to)), Edge(MathF.Max(from, to)));
        var rock = new MeshBuilder();
        for (var i = 1; i < along.Count; i++)
        {
            AddGround(rock, map.Palette, left[i - 1], left[i], right[i]);
            AddGround(rock, map.Palette, left[i - 1], right[i], right[i - 1]);
        }

        var shape = new Mesa(Vector3.UnitY * top, default) { Scree = 0, IsPolished = true };
        AddCliff(rock, map.Palette, [.. left, .. right.Reverse()], shape, ledgeMetres: 1.5f);
        map.AddGround(rock.Build("Wall"), SceneryKind.Landscape);

        Vector3[] Edge(float metres) =>
            [.. along.Select(pose => pose.Upright.Offset(metres).Position with { Y = top })];
    }

    /// <summary>A natural arch over a pose. The opening is half its width, and its height above the pose.</summary>
    public static void AddArch(
        this MapBuilder map, TrackPose under, Vector2 opening, float thickness, float depth, float? foot = null)
    {
        const int Segments = 12;
        const int Sides = 6;
        var pose = under.Upright;
        var ground = (foot ?? CanyonFloor.Height) - pose.Position.Y - SunkMetres;
        var rings = Enumerable.Range(-1, Segments + 3).Select(Ring).ToList();
        var rock = new MeshBuilder();
        foreach (var (first, second) in rings.Zip(rings.Skip(1)))
            AddBand(rock, first, second, facet => StratumAt(facet.Y));

        map.AddSolid(rock.Build("Arch"), kind: SceneryKind.Landscape);
        map.KeepClear(pose.Position, opening.X + thickness * 1.5f);

        // The rings before the first segment and after the last carry the legs down to the ground.
        Vector3[] Ring(int segment) => [.. Enumerable.Range(0, Sides).Select(side =>
        {
            var (sin, cos) = float.SinCosPi((float)Math.Clamp(segment, 0, Segments) / Segments);
            var (along, outwards) = float.SinCosPi(2f * (side + 0.5f) / Sides);
            var girth = thickness * (1.25f - 0.45f * sin);
            var reach = girth * (outwards / MathF.Cos(MathF.PI / Sides) + 1) / 2;
            var isFoot = segment is < 0 or > Segments;
            var up = isFoot ? MathF.Min(ground, -SunkMetres) : MathF.Pow(MathF.Abs(sin), 0.8f) * (opening.Y + reach);
            var right = cos * (opening.X + reach * (isFoot ? 1.3f : 1));
            var point = pose.Offset(right, up, along * depth / 2 * girth / thickness).Position;
            return point + Noise.RoughOffset(point) * (0.25f + reach * 0.07f);
        })];
    }

    /// <summary>Joins two closed rings; seen from outside, the first is the upper one and runs to the left.</summary>
    public static void AddBand(
        MeshBuilder rock,
        Vector3[] upper,
        Vector3[] lower,
        Func<Vector3, Color> colorAt,
        Func<Vector3, bool>? skip = null)
    {
        for (var i = 0; i < upper.Length; i++)
        {
            var next = (i + 1) % upper.Length;
            var middle = (lower[i] + lower[next] + upper[i] + upper[next]) / 4;
            if (skip?.Invoke(middle) == true)
                continue;

            var color = colorAt(middle).Varied(middle, FacetContrast);
            rock.Triangle(lower[i], lower[next], upper[i], color).Triangle(lower[next], upper[next], upper[i], color);
        }
    }

    private static void AddGround(MeshBuilder rock, Palette palette, Vector3 a, Vector3 b, Vector3 c) => rock.Face(
        [a, b, c], [GroundGrid.ColorAt(palette, a), GroundGrid.ColorAt(palette, b), GroundGrid.ColorAt(palette, c)]);

    /// <summary>Clockwise from above: a blunt oval with buttresses and gullies.</summary>
    private static Vector3[] RimOf(Mesa mesa)
    {
        var girth = (mesa.Size.X + mesa.Size.Y) * MathF.PI / 2;
        var count = Math.Max(8, (int)(girth / FacetMetres / (mesa.IsFar ? 3.5f : 1)));
        var roughness = MathF.Min(girth / count * 0.3f, girth * 0.025f);
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var (sin, cos) = float.SinCosPi(2f * i / count);
            var blunt = MathF.Cbrt(MathF.Abs(sin * sin * sin) + MathF.Abs(cos * cos * cos));
            var oval = new Vector3(sin * mesa.Size.X, 0, cos * mesa.Size.Y) / 2;
            var offset = Rotations.Yaw(mesa.Yaw).Rotate(oval / blunt);
            var point = mesa.Top + offset;
            return point + offset.Normalized() * (Noise.Rough(point) + Noise.Smooth(point, girth / 9)) * roughness;
        })];
    }

    private static void AddCliff(MeshBuilder rock, Palette palette, Vector3[] rim, Mesa mesa, float ledgeMetres)
    {
        var height = mesa.Top.Y - mesa.Foot;
        var upper = rim;
        foreach (var level in LevelsOf(mesa))
        {
            var scree = MathF.Max(0, 1 - (level - mesa.Foot) / (height * ScreeShare));
            var spread = MathF.Pow(scree, 1.4f) * height * mesa.Scree + (mesa.Top.Y - level) * mesa.Scree * 0.15f;
            var lower = rim.Select((point, i) => Hang(point with { Y = level }, Landforms.Outwards(rim, i), spread));
            var sand = mesa.Scree > 0 ? scree * scree * 0.45f : 0;
            var color = mesa.IsPolished && level < PolishedTop
                ? PolishedBands[(int)Scalar.Repeat(MathF.Round(level / PolishedBandMetres), PolishedBands.Length)]
                : Color.Lerp(StratumAt(level + 1), palette.Ground, sand);
            var ring = lower.ToArray();
            AddBand(rock, upper, ring, _ => color, mesa.IsCutAway);
            upper = ring;
        }

        Vector3 Hang(Vector3 point, Vector3 outwards, float spread)
        {
            var ledge = Noise.Smooth(point + new Vector3(point.Y * 5, 0, point.Y * 3), 22) * ledgeMetres;
            var wave = mesa.IsPolished ? Vector3.UnitY * Noise.Smooth(point, 16) : default;
            return point + outwards * (spread + ledge) + wave * MathF.Min(1, (point.Y - mesa.Foot) / 3)
                + Noise.RoughOffset(point) * 0.3f;
        }
    }

    /// <summary>The heights, from the top down, at which one stratum of a mesa meets the next.</summary>
    private static IEnumerable<float> LevelsOf(Mesa mesa)
    {
        const float ThinnestBand = 1.5f;
        var step = StratumMetres * (mesa.IsFar ? 3 : 1);
        var first = MathF.Floor((mesa.Top.Y - ThinnestBand) / step) * step;
        for (var level = first; level > mesa.Foot + ThinnestBand / 2; level -= StepBelow(level))
            yield return level;

        yield return mesa.Foot - SunkMetres;

        float StepBelow(float level) => mesa.IsPolished && level <= PolishedTop ? PolishedBandMetres : step;
    }
}
