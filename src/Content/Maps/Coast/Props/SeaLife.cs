/*
 * Supplies the animals of the sea: a whale as a fixed prop, and dolphins and gulls that a map
 * places as decorations. Each group of moving animals is a single mesh whose members are set out
 * round its origin, so one RotateObject moves them all. The dolphins' mesh is built once and
 * shared, whereas Gulls builds a new one on each call because its layout depends on the radius.
 */
namespace Trundle.Content.Maps.Coast.Props;

using Trundle.Engine.Rendering;

internal static class SeaLife
{
    private const float ViewMetres = 130;

    /// <summary>A dolphin goes round a circle whose top is out of the water.</summary>
    private const float LeapRadius = 6;

    private static readonly Color WhaleBlue = Color.Hex(0x4A74D0);
    private static readonly Color DolphinBlue = Color.Hex(0x7FA3E0);
    /// <summary>
    /// Half of the tail's outline, from the middle line outwards to x = 5. The whale draws it
    /// inside Mirrored, which adds the other half.
    /// </summary>
    private static readonly Vector2[] Fluke = [default, new(3.4f, 0.8f), new(5, 4), new(1.6f, 3.2f), new(0, 1.8f)];
    /// <summary>
    /// Has to stay below DolphinBlue: static fields are set in the order they are written, and
    /// BuildPod reads that colour.
    /// </summary>
    private static readonly Mesh Pod = BuildPod();

    /// <summary>Afloat, with its blowhole above the origin.</summary>
    public static readonly Prop Whale = new(new MeshBuilder()
        .Sphere(new(0, 0.2f, -1), new Vector3(6, 4.2f, 11), WhaleBlue, 14)
        .Sphere(new(0, -0.9f, 0.4f), new Vector3(6.1f, 2.4f, 10.2f), Paints.White, 14)
        .Taper(new(0, -0.6f, -9), new(0, 2, -16), 3, 1.6f, WhaleBlue, 8)
        .Taper(new(0, 1.6f, -15.6f), new(0, 7, -18), 1.7f, 0.8f, WhaleBlue, 8)
        .Mirrored(side => side
            .Prism(new(0, 6.4f, -18), Fluke, 0.9f, WhaleBlue)
            .Sphere(new(4.1f, 1.9f, 5), 0.85f, Paints.White, 8)
            .Sphere(new(4.55f, 2, 5.3f), 0.5f, Paints.Iron, 8)
            .Sphere(new(7, 0.3f, 0), new Vector3(3, 0.6f, 1.5f), WhaleBlue, 6))
        .Build("Whale"))
    {
        Kind = SceneryKind.Landscape,
    };

    /// <summary>Dolphins that leap along the site's z, one after another.</summary>
    public static void Dolphins(this MapBuilder map, Site water)
    {
        // The centre lies 1.5 below the site, so with a radius of 6 a dolphin rises to 4.5 above
        // it and sinks to 7.5 below.
        var pod = map.PlaceDecoration("Dolphins", water.At(0, -LeapRadius / 4, 0), water.Yaw);
        pod.Add(new MeshRenderer { Mesh = Pod, ViewDistance = ViewMetres });
        // At 85 degrees a second a round takes about 4.2 seconds. The turn carries the top of the
        // circle towards +z, the way the beaks point.
        pod.Add(new RotateObject { rotationAxis = RotationAxis.X, rotationSpeed = 85 });
    }

    /// <summary>A few birds that circle round a point.</summary>
    public static void Gulls(this MapBuilder map, Vector3 centre, float radius)
    {
        var flock = new MeshBuilder();
        // The squared index spaces the birds unevenly, at 0, 9, 36, 81, 144 and 225 degrees. The
        // remainders vary the distance (100, 92 or 84 percent of the radius) and the height (0 to
        // 3).
        for (var i = 0; i < 6; i++)
        {
            using var turned = flock.At(default, new Vector3(0, i * i * 9, 0));
            using var placed = flock.At(new(-radius * (1 - i % 3 * 0.08f), i % 4, 0), new Vector3(0, 0, -15));
            flock.Sphere(default, new Vector3(0.22f, 0.2f, 0.65f), Paints.White, 4).Mirrored(wing => wing
                .Beam(default, new(0.8f, 0.35f, 0.1f), new Vector2(0.45f, 0.05f), Paints.White)
                .Beam(new(0.8f, 0.35f, 0.1f), new(1.6f, 0.15f, -0.15f), new Vector2(0.3f, 0.05f), Paints.Stone));
        }

        var gulls = map.PlaceDecoration("Gulls", centre);
        gulls.Add(new MeshRenderer { Mesh = flock.Build("Gulls"), CastsShadows = false, ViewDistance = ViewMetres });
        // Dividing by the radius keeps the flying speed the same for any circle, at about 7 metres
        // a second: a radius of 20 gives 20 degrees a second, and 40 gives 10. The radius must not
        // be zero.
        gulls.Add(new RotateObject { rotationSpeed = 400 / radius });
    }

    private static Mesh BuildPod()
    {
        var pod = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Integer division makes two pairs half a turn apart, so that one is up while the
            // other is down. The dolphins stand at 0, 35, 180 and 215 degrees, the second of each
            // pair 3 to the side.
            using var turned = pod.At(new(i % 2 * 3, 0, 0), new Vector3(i / 2 * 180 + i % 2 * 35, 0, 0));
            // Moves out along the frame that was just turned, which keeps each body at a tangent
            // to the circle. Both frames end with the loop's pass, this one first, so the next
            // dolphin starts afresh.
            using var placed = pod.At(Vector3.UnitY * LeapRadius);
            pod.Sphere(default, new Vector3(0.6f, 0.65f, 1.7f), DolphinBlue, 7)
                .Sphere(new(0, -0.25f, 0.2f), new Vector3(0.5f, 0.48f, 1.3f), Paints.White, 5)
                .Cone(new(0, -0.2f, 1.4f), new(0, -0.45f, 2.4f), 0.26f, DolphinBlue, 4)
                .Cone(new(0, 0.4f, 0), new(0, 1.3f, -0.7f), 0.35f, DolphinBlue, 3)
                .Cone(new(0, -0.05f, -1), new(0, -0.75f, -2.9f), 0.48f, DolphinBlue, 5)
                .Mirrored(side => side
                    .Cone(new(0, -0.6f, -2.5f), new(1, -0.85f, -3.1f), 0.26f, DolphinBlue, 3)
                    .Cone(new(0.4f, -0.25f, 0.5f), new(1.2f, -0.6f, 0), 0.26f, DolphinBlue, 3));
        }

        return pod.Build("Dolphins");
    }
}
