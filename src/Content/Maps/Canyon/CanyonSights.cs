/*
 * Dresses the stretches between the larger sections with scenery placed relative to the rails, and
 * with balloons at fixed world positions. Build picks poses from the route and hands them to one
 * helper per sight. The telegraph and the skeleton each gather their shapes in a single
 * MeshBuilder, add the result as one piece of scenery and reserve their ground through KeepClear.
 * The vultures are objects that turn, and they share one mesh.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>Between the set pieces: telegraph wires, a giant's bones, and things in the sky.</summary>
public static class CanyonSights
{
    private const float PoleSpacing = 20;
    private const float PoleHeight = 7;
    private const float RibSpacing = 4;
    /// <summary>
    /// Nine ribs at 4 apart reach from the "Bones" mark to 32 past it. There must be at least two,
    /// since AddSkeleton divides by Ribs - 1.
    /// </summary>
    private const int Ribs = 9;

    private static readonly Color Bone = Color.Hex(0xFFF6E0);
    /// <summary>
    /// Static fields are set from top to bottom, so anything BuildVultures reads must be declared
    /// above this line. Rib is not yet set when it runs.
    /// </summary>
    private static readonly Mesh Vultures = BuildVultures();

    /// <summary>Half a rib from the spine to the ground, as shares of the cage's half width and height.</summary>
    private static readonly Vector2[] Rib =
        [new(0, 1), new(0.55f, 0.93f), new(0.95f, 0.62f), new(1, 0.25f), new(0.8f, -0.25f)];

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        AddTelegraph(map, route.Rim.Between("Dunes", "Main street", PoleSpacing));
        AddSkeleton(map, route.Mine);
        AddVultures(map, route.Rim.At("Hairpin").Offset(up: 17, forward: 20).Position);
        AddVultures(map, route.Rim.At("Gorge leap").Offset(up: 14, forward: 40).Position);
        AddVultures(map, route.Mine.At("Spiral").Offset(up: 10).Position);
        map.Balloon(new Vector3(-45, 44, 170), Paints.Teal, Paints.Cream);
        map.Balloon(new Vector3(150, 34, 520), Paints.Yellow, Paints.Red);
        map.Balloon(new Vector3(290, 46, 10), Paints.Purple, Paints.Cream);
    }

    /// <summary>
    /// Poles come first and wires second, because a wire needs the tops of two neighbouring poles.
    /// </summary>
    private static void AddTelegraph(MapBuilder map, IEnumerable<TrackPose> along)
    {
        var line = new MeshBuilder();
        var tops = new List<TrackPose>();
        foreach (var rails in along)
        {
            // Five to the left of the rails. The height is replaced by the floor's, so the poles
            // stay on the ground where the rails rise over a crest.
            var foot = rails.Upright.Offset(right: -5).Position with { Y = CanyonFloor.Height };
            // Facing the rails' heading sets the crossarm square to the line.
            tops.Add(TrackPose.Facing(foot, rails.Heading).Offset(up: PoleHeight));
            line.Beam(foot, tops[^1].Offset(up: 0.6f).Position, 0.28f, Paints.DarkWood)
                .Beam(tops[^1].Offset(-1.1f).Position, tops[^1].Offset(1.1f).Position, 0.2f, Paints.DarkWood);
            map.KeepClear(foot, 2);
        }

        // Pairs each pole with the next, so n poles give n - 1 spans, and fewer than two give
        // none.
        foreach (var (from, to) in tops.Zip(tops.Skip(1)))
        {
            foreach (var side in (float[])[-0.9f, 0.9f])
            {
                var (start, end) = (from.Offset(side).Position, to.Offset(side).Position);
                // Two straight beams meet 0.6 below the middle of the span to suggest a hanging
                // wire.
                var sag = (start + end) / 2 - Vector3.UnitY * 0.6f;
                line.Beam(start, sag, 0.05f, Paints.Iron).Beam(sag, end, 0.05f, Paints.Iron);
            }
        }

        map.AddScenery(line.Build("Telegraph"));
    }

    /// <summary>The rails run through its ribs, from the tail to the skull.</summary>
    private static void AddSkeleton(MapBuilder map, Track track)
    {
        var bones = new MeshBuilder();
        // The spine starts at the tip of the tail, left of the rails and a little below them. The
        // rib tops and then the skull are added in order, and that order is the one the vertebrae
        // follow.
        var spine = new List<Vector3> { track.At("Bones", -22).Upright.Offset(-9, -0.5f).Position };
        for (var i = 0; i < Ribs; i++)
        {
            var pose = track.At("Bones", i * RibSpacing).Upright;
            // The sine swells the cage in the middle: the end ribs are scaled by 0.8 to 4.4 by
            // 7.2, the fifth by 1.15 to about 6.3 by 10.4.
            var size = new Vector2(5.5f, 9) * (0.8f + 0.35f * float.SinPi((float)i / (Ribs - 1)));
            using (bones.At(pose.Position, pose.Rotation))
                bones.Mirrored(side => AddRib(side, size));

            // A rib's first point is (0, 1), so this is exactly where its two halves meet.
            spine.Add(pose.Offset(up: size.Y).Position);
            map.KeepClear(pose.Position, size.X + 2);
        }

        var skull = track.At("Bones", Ribs * RibSpacing + 12).Upright.Offset(right: 8, up: 2);
        spine.Add(skull.Position);
        // Eleven points give ten bones. The lump sits on the far end of each, so the tip of the
        // tail has none.
        foreach (var (from, to) in spine.Zip(spine.Skip(1)))
            bones.Cylinder(from, to, 0.55f, Bone, 5).Lump(to, new Vector3(1), Bone.Darker(0.15f));

        using (bones.At(skull.Position, Rotations.Euler(12, skull.Heading - 120, 0), new Vector3(1.3f)))
            AddSkull(bones);

        map.AddScenery(bones.Build("Skeleton"));
        map.KeepClear(skull.Position, 9);
    }

    /// <summary>
    /// Builds one half, which Mirrored doubles. The five joints thin from 0.48 to 0.24, and the
    /// last lies a quarter of the height below the rails.
    /// </summary>
    private static void AddRib(MeshBuilder bones, Vector2 size)
    {
        for (var i = 1; i < Rib.Length; i++)
            bones.Taper(new(Rib[i - 1] * size, 0), new(Rib[i] * size, 0), Radius(i - 1), Radius(i), Bone, 5);

        static float Radius(int joint) => 0.48f - joint * 0.06f;
    }

    private static void AddSkull(MeshBuilder bones) => bones
        .BevelBox(default, new(3.4f, 3.2f, 3.2f), 0.6f, Bone)
        .BevelBox(new(0, -0.2f, 2.6f), new(2.4f, 1.6f, 3.2f), 0.4f, Bone)
        .Mirrored(side =>
        {
            side.Sphere(new(1.25f, 0.7f, 1.05f), 0.62f, Paints.Iron, 6);
            for (var z = 1.8f; z < 4; z += 0.7f)
                side.Cone(new(0.9f, -0.9f, z), new(0.9f, -1.8f, z), 0.26f, Bone, 4);
        });

    /// <summary>
    /// The object stands at the centre of the circle and the birds sit well away from its origin,
    /// so turning it makes them circle.
    /// </summary>
    private static void AddVultures(MapBuilder map, Vector3 centre)
    {
        var flock = map.PlaceDecoration("Vultures", centre);
        flock.Add(new MeshRenderer { Mesh = Vultures });
        flock.Add(new RotateObject { rotationSpeed = 22 });
    }

    /// <summary>Three birds that lean into a circle round the origin.</summary>
    private static Mesh BuildVultures()
    {
        var flock = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            // The two transforms nest, and both end with each pass of the loop. The outer one
            // lifts and turns a bird, the inner one moves it out and banks it, giving radii of 11,
            // 13 and 15 at heights 0, 1.5 and 3.
            using var turned = flock.At(Vector3.UnitY * i * 1.5f, new Vector3(0, i * 105, 0));
            using var circling = flock.At(new(-11 - i * 2, 0, 0), new Vector3(0, 0, -20));
            flock.Box(default, new(0.5f, 0.4f, 1.6f), Paints.Iron)
                .Cone(new(0, 0, 0.8f), new(0, -0.1f, 1.5f), 0.22f, Paints.Pink, 4)
                .Mirrored(side => side
                    .Beam(default, new(1.4f, 0.4f, 0), new Vector2(0.9f, 0.08f), Paints.Iron)
                    .Beam(new(1.4f, 0.4f, 0), new(2.5f, 0.2f, -0.2f), new Vector2(0.7f, 0.08f), Paints.White));
        }

        return flock.Build("Vultures");
    }
}
