namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>Ground and planting that take their place from a track.</summary>
internal static class Lineside
{
    private const float VergeMetres = 28;
    private const float RowMetres = 1.7f;
    private const float ClumpMetres = 1.5f;
    private const int RowsOfOneColor = 3;

    private static readonly Vector2[] Bloom = [new(0.8f, 0), new(0, 0.55f)];
    private static readonly Color Soil = Color.Hex(0x9A6B43);

    /// <summary>A plateau with big facets: riders pass it quickly, and it is in view from all over the lake.</summary>
    public static void Island(this MapBuilder map, Vector3 centre, Vector2 size, float cornerRadius) =>
        map.Plateau(centre, size, cornerRadius, facetMetres: 11);

    /// <summary>The point of the terrain to one side of a track.</summary>
    public static Vector3 Beside(this MapBuilder map, TrackPose pose, float right, float forward = 0)
    {
        var place = pose.Upright.Offset(right, 0, forward).Position;
        return map.OnGround(place.X, place.Z);
    }

    /// <summary>Evenly spaced upright poses that begin at one mark and end at another.</summary>
    public static TrackPose[] Span(this Track line, string from, string to, float spacing)
    {
        var length = line.Between(from, to, 1).Count() - 1f;
        var pieces = (int)MathF.Round(length / spacing);
        return [.. Enumerable.Range(0, pieces + 1).Select(i => line.At(from, length * i / pieces).Upright)];
    }

    /// <summary>A hill that fills the room under a crest which runs along x.</summary>
    public static void Mound(this MapBuilder map, TrackPose foot, float length, float height)
    {
        var centre = foot.Upright.Offset(0, -Track.GroundLevel, length / 2).Position;
        map.Hill(centre, new Vector2(length, length * 1.2f), height);
    }

    /// <summary>Grass and flowers are seen from nearby only, so they grow only where riders pass.</summary>
    public static void PlantVerges(this MapBuilder map, Track line)
    {
        foreach (var pose in line.Everywhere(VergeMetres))
        {
            var verge = Bounds.Around(pose.Position, new Vector3(VergeMetres, 6, VergeMetres));
            map.Scatter(verge, 30, [Plants.Grass]);
            map.Scatter(verge, 17, Plants.Flowers, groveShare: 0.65f, scale: 1.2f);
        }
    }

    public static void Avenue(this MapBuilder map, TrackPose[] poses, Prop tree, float scale)
    {
        foreach (var place in poses.SelectMany(pose => new[] { map.Beside(pose, -8), map.Beside(pose, 8) }))
            map.Add(tree, place, Noise.Rough(place) * 180, scale);
    }

    /// <summary>Rows of blooms that run along z, in stripes of the given colours.</summary>
    public static void FlowerField(this MapBuilder map, Vector3 centre, Vector2 size, params Color[] stripes)
    {
        var field = new MeshBuilder().Box(Vector3.Zero, new Vector3(size.X + 1, 0.08f, size.Y + 1), Soil);
        var distant = new MeshBuilder();
        var (rows, clumps) = ((int)(size.X / RowMetres), (int)(size.Y / ClumpMetres));
        for (var row = 0; row < rows; row++)
        {
            var (x, color) = ((row - (rows - 1) / 2f) * RowMetres, stripes[row / RowsOfOneColor % stripes.Length]);
            distant.Box(new(x, 0.3f, 0), new(1.3f, 0.6f, size.Y), color);
            field.TaperedBox(new(x, 0.2f, 0), new(1.2f, 0.4f, size.Y), new(0.8f, size.Y), Paints.Green.Darker(0.1f));
            for (var clump = 0; clump < clumps; clump++)
            {
                var foot = new Vector3(x, 0.35f, (clump - (clumps - 1) / 2f) * ClumpMetres);
                field.Lathe(foot + Noise.RoughOffset(foot) * 0.1f, Bloom, color.Varied(foot, 0.07f), 4);
            }
        }

        map.Add(new Prop(field.Build("Flowers")) { Kind = SceneryKind.Field, DistantMesh = distant.Build() }, centre);
        map.Cover(Bounds.Around(centre, new Vector3(size.X + 2, 0, size.Y + 2)));
    }

    public static void Flock(this MapBuilder map, float x, float z, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var place = new Vector3(x, 0, z) + Rotations.Yaw(i * 137).Rotate(Vector3.UnitZ) * (3 * MathF.Sqrt(i));
            map.Add(Street.Sheep, map.OnGround(place.X, place.Z), Noise.Rough(place) * 180, scale: 1.2f);
        }
    }
}
