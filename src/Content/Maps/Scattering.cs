namespace Trundle.Content.Maps;

/// <summary>Strews props over the terrain, once all sections have said what ground they need.</summary>
public static class Scattering
{
    private const float LeastUpwardNormal = 0.6f;
    private const float LeastMetresAboveWater = 0.6f;
    private const float GroveMetres = 34;
    /// <summary>What is strewn is drawn this much smaller or larger, at random, than its size.</summary>
    public const float SmallestScale = 0.8f;

    public const float LargestScale = 1.3f;

    /// <summary>
    /// Tries as many places in the area, and leaves out those that are taken, steep, wet or off the ground.
    /// With a grove share below 1, only about that share of the area is planted, in patches.
    /// </summary>
    public static void Scatter(
        this MapBuilder map,
        Bounds area,
        int tries,
        IReadOnlyList<Prop> props,
        float groveShare = 1,
        float scale = 1) =>
        map.AtTheEnd(() =>
        {
            var random = new Random((int)(Noise.Rough(area.Centre, tries) * 1e6f));
            for (var i = 0; i < tries; i++)
            {
                var place = new Vector3(random.Range(area.Min.X, area.Max.X), 0, random.Range(area.Min.Z, area.Max.Z));
                var prop = props[random.Next(props.Count)];
                var (yaw, size) = (random.Range(0, 360), random.Range(SmallestScale, LargestScale) * scale);
                var isInGrove = (Noise.Smooth(place, GroveMetres) + 1) / 2 <= groveShare;
                if (isInGrove && FindFooting(map, prop, place, prop.Radius * size, area.Max.Y) is { } footing)
                    map.Add(prop, footing, yaw, size);
            }
        });

    /// <summary>The area between two corners on the ground, at any height.</summary>
    public static Bounds Area(float minX, float minZ, float maxX, float maxZ) =>
        new(new Vector3(minX, -1000, minZ), new Vector3(maxX, 1000, maxZ));

    private static Vector3? FindFooting(MapBuilder map, Prop prop, Vector3 place, float radius, float ceiling)
    {
        if (map.FindGround(new Vector2(place.X, place.Z), ceiling) is not var (height, normal))
            return null;
        if (normal.Y < LeastUpwardNormal || height < MapBuilder.WaterLevel + LeastMetresAboveWater)
            return null;
        if ((prop.Kind == SceneryKind.Detail ? map.Covered : map.Reserved).Touches(place, radius * 0.7f))
            return null;

        // Sunk a little on a slope, so that the downhill side doesn't hang in the air.
        return place with { Y = height - (1 - normal.Y) * radius };
    }
}
