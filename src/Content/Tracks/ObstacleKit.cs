namespace Trundle.Content.Tracks;

using Features._TheGame.Obstacles;
using Features.Framework.Physics;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>What knocks carts off the rails, and the zones in which nothing does.</summary>
public static class ObstacleKit
{
    private const float ArchSpacing = 5;
    private const float ArchRadius = 3.4f;
    private const float ArchLegHeight = 3;
    private const float CoreDepth = 0.25f;

    private static readonly Vector3 CoreKick = new(0, 1, -6);
    private static readonly Mesh Crates = BuildCrates();
    private static readonly Mesh Vent = BuildVent();
    private static readonly Mesh Arch = BuildArch();

    /// <summary>A box, standing on the rails, that no cart gets through. Give its line a way round it.</summary>
    public static SceneObject AddSolidObstacle(
        this MapBuilder map, string name, TrackPose pose, Vector3 size, Mesh model)
    {
        var obstacle = map.Place(name, pose);
        obstacle.Layer = GameLayers.Obstacle;
        obstacle.AddModel("Model", model);
        obstacle.Add(new BoxCollider { Size = size, Centre = Vector3.UnitY * size.Y / 2 });
        obstacle.ReportCollisions().Add<ObstacleProvider>();

        // A cart that catches the rails again while it leans on the box raises no new collision, and would drive
        // through it.
        var core = size with { Z = MathF.Max(size.Z - 2 * CoreDepth, CoreDepth) };
        map.AddTriggerObstacle($"{name} core", pose, core, CoreKick);
        return obstacle;
    }

    public static SceneObject AddCrates(this MapBuilder map, string name, TrackPose pose) =>
        map.AddSolidObstacle(name, pose, new Vector3(2.6f, 2.3f, 1.3f), Crates);

    /// <summary>An unseen box on the rails that kicks a cart; the kick is in m/s along the pose's axes.</summary>
    public static SceneObject AddTriggerObstacle(
        this MapBuilder map, string name, TrackPose pose, Vector3 size, Vector3 kick)
    {
        var obstacle = map.Place(name, pose).AddTriggerBox(size, GameLayers.Carts, centre: Vector3.UnitY * size.Y / 2);
        var impulse = pose.Rotation.Rotate(kick) * Carts.CartsContent.MassKilograms;
        obstacle.Add(new ObstacleProvider { Value = { TriggerForce = impulse } });
        return obstacle;
    }

    /// <summary>
    /// A vent under the rails that throws a cart up and to the right (or left) while it blows. It rests for some
    /// seconds in between, so a rider can wait for it; with no rest it blows all the time.
    /// </summary>
    public static SceneObject AddGeyser(
        this MapBuilder map, string name, TrackPose pose, float restSeconds = 4, bool throwsLeft = false)
    {
        var kick = new Vector3(throwsLeft ? -3 : 3, 9, 0);
        var geyser = map.AddTriggerObstacle(name, pose, new Vector3(2, 3, 1.2f), kick);
        geyser.AddModel("Vent", Vent);
        var jet = geyser.AddChild("Jet").Add(new ParticleEmitter
        {
            Area = new Vector3(0.9f, 0, 0.6f),
            SpreadDegrees = 7,
            Gravity = 10,
            Size = (0.35f, 0.7f),
            Growth = 1.8f,
            Colors = [Color.White, Paints.Glass, Paints.Glass.Lighter(0.5f)],
        });
        geyser.Add(new Geyser(geyser.Get<ObstacleProvider>(), jet, restSeconds));
        return geyser;
    }

    /// <summary>A straight stretch under green arches in which obstacles leave carts alone.</summary>
    public static SceneObject AddSafeZone(this MapBuilder map, string name, TrackPose start, TrackPose end)
    {
        var length = Vector3.Distance(start.Position, end.Position);
        var size = new Vector3(2 * ArchRadius, ArchLegHeight + ArchRadius, length);
        var zone = map.Place(name, start with { Rotation = Rotations.LookRotation(end.Position - start.Position) });
        var centre = new Vector3(0, size.Y / 2 - 1, length / 2);
        zone.AddTriggerBox(size, GameLayers.Carts, TriggerReports.Entry | TriggerReports.Exit, centre);
        zone.Add<SafeZoneTriggerProvider>();

        var gaps = MathF.Ceiling(length / ArchSpacing);
        var arches = Enumerable.Range(0, (int)gaps + 1)
            .Select(i => (Arch, Matrix4x4.CreateTranslation(0, 0, length * i / gaps)));
        zone.AddModel("Arches", Mesh.Merge(arches));
        return zone;
    }

    private static Mesh BuildCrates()
    {
        var model = new MeshBuilder();
        AddCrate(new Vector3(-0.66f, 0.55f, 0), -5);
        AddCrate(new Vector3(0.66f, 0.55f, 0), 7);
        AddCrate(new Vector3(0.05f, 1.76f, 0), -12);
        return model.Build("Crates");

        void AddCrate(Vector3 centre, float yaw)
        {
            using var placed = model.At(centre, new Vector3(0, yaw, 0));
            model.BevelBox(Vector3.Zero, new Vector3(1.2f), 0.06f, Paints.Wood)
                .Box(Vector3.UnitY * 0.5f, new Vector3(1.28f, 0.18f, 1.28f), Paints.DarkWood)
                .Box(Vector3.UnitY * -0.5f, new Vector3(1.28f, 0.18f, 1.28f), Paints.DarkWood);
            foreach (var z in (float[])[-0.6f, 0.6f])
                model.Mirrored(half => half.Beam(new(-0.36f, -0.34f, z), new(0.36f, 0.34f, z), 0.13f, Paints.Red));
        }
    }

    private static Mesh BuildVent()
    {
        const int Stones = 12;
        var model = new MeshBuilder().Cylinder(new(0, -0.5f, 0), new(0, -0.05f, 0), 1.6f, Paints.Blue, Stones);
        for (var i = 0; i < Stones; i++)
        {
            var place = Rotations.Yaw(360f * (i + 0.5f) / Stones).Rotate(new Vector3(0, -0.1f, 1.8f));
            if (MathF.Abs(place.X) > TrackSizes.Gauge)
                model.Sphere(place, new Vector3(0.55f, 0.45f, 0.55f), i % 2 == 0 ? Paints.Yellow : Paints.Iron, 6);
        }

        return model.Build("Vent");
    }

    private static Mesh BuildArch()
    {
        const int Segments = 6;
        const float Thickness = 0.3f;
        return new MeshBuilder().Mirrored(half =>
        {
            half.Beam(new Vector3(ArchRadius, -0.6f, 0), Rim(0), Thickness, TrackPaints.Safe);
            for (var i = 0; i < Segments; i++)
                half.Beam(Rim(i), Rim(i + 1), Thickness, i % 2 == 0 ? Color.White : TrackPaints.Safe);
        }).Build("Arch");

        static Vector3 Rim(int step) =>
            Vector3.UnitY * ArchLegHeight +
            Rotations.Euler(0, 0, 90f * step / Segments).Rotate(Vector3.UnitX * ArchRadius);
    }
}
