/*
 * Hangs a wrecking ball over the rails, with a trigger box below it and a gantry as separate
 * scenery. AddPendulum hands the box's provider and collider and the ball's transform to a
 * Pendulum, which from then on turns the ball and switches the box on and off in step with it.
 */
namespace Trundle.Content.Tracks;

using Features._TheGame.Obstacles;
using Trundle.Content.Maps;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

public static class PendulumKit
{
    private const float PivotHeight = 10.5f;
    private const float BallRadius = 1.4f;
    /// <summary>
    /// From the pivot to the ball's centre: 10.5 - 1.4 - 0.3 = 8.8 m, which leaves 0.3 m between
    /// the hanging ball and the pose's origin.
    /// </summary>
    private const float Drop = PivotHeight - BallRadius - 0.3f;
    /// <summary>
    /// Measured from the middle to each foot, as Gantry mirrors its legs: the feet stand 18 m
    /// apart.
    /// </summary>
    private const float LegsApart = 9;

    private static readonly Vector3 Kick = new(8, 4, 0);

    private static readonly Mesh Ball = new MeshBuilder()
        .Cylinder(default, new(0, -Drop, 0), 0.12f, TrackPaints.Ink, 5)
        .Sphere(new(0, -Drop, 0), BallRadius, TrackPaints.Ink, 12)
        .Torus(new(0, -Drop, 0), BallRadius - 0.1f, 0.28f, TrackPaints.Caution, 12, 4)
        .Cone(new(0, BallRadius - Drop - 0.3f, 0), new(0, BallRadius - Drop + 0.8f, 0), 0.6f, TrackPaints.Danger, 6)
        .Build("Wrecking ball");

    /// <summary>A wrecking ball on a gantry that stands on the ground; it needs 9 m of room to each side.</summary>
    public static SceneObject AddPendulum(this MapBuilder map, string name, TrackPose pose)
    {
        // Pendulum reverses the kick by negating its world X and Z, so the sideways part has to be
        // horizontal, which the upright pose ensures.
        var pendulum = map.AddTriggerObstacle(name, pose.Upright, new Vector3(2, 3, BallRadius), Kick);
        var pivot = pendulum.AddModel("Ball", Ball, Vector3.UnitY * PivotHeight);
        pendulum.Add(new Pendulum(pendulum.Get<ObstacleProvider>(), pendulum.Get<Collider>(), pivot.Transform));

        var (x, y, z) = (pose.Position.X, pose.Position.Y, pose.Position.Z);
        // The ground is passed relative to the pose, less 0.5 m to bury the feet: rails at 6 over
        // ground at 2 give -4.5. Where no ground is found, the legs end 0.5 m below the pose.
        map.AddScenery(Gantry(ground: (map.GroundHeight(x, z, y) ?? y) - y - 0.5f), pose.Position, pose.Heading);
        map.KeepClear(pose.Position, LegsApart + 1);
        return pendulum;
    }

    private static Mesh Gantry(float ground) => new MeshBuilder()
        .Box(new(0, PivotHeight, 0), new(LegsApart + 2, 0.8f, 0.8f), TrackPaints.Caution)
        .Cylinder(new(0, PivotHeight, -0.6f), new(0, PivotHeight, 0.6f), 0.6f, TrackPaints.Ink, 8)
        .Mirrored(side => side
            .Beam(new(LegsApart / 2, PivotHeight, 0), new(LegsApart, ground, 3.4f), 0.55f, Paints.DarkWood)
            .Beam(new(LegsApart / 2, PivotHeight, 0), new(LegsApart, ground, -3.4f), 0.55f, Paints.DarkWood)
            .Box(new(2.4f, PivotHeight, 0), new(1.1f, 0.86f, 0.86f), TrackPaints.Ink))
        .Build("Gantry");
}
