/*
 * Places a ball machine on a map and defines the beach ball it spawns. AddBallMachine puts the
 * model into the scenery, adds a barrier, and places a separate object that carries the key
 * trigger, the spawn point and the ball's blueprint. BuildBall assembles a ball from that
 * blueprint, and Toss gives it a sideways push when it starts. The meshes are static, so machines
 * and balls share them.
 */
namespace Trundle.Content.Toys;

using Features._TheGame.Specific.DespawnConditions;
using Features._TheGame.Specific.ObjectSpawnTrigger;
using Features.Framework.Core;
using Features.Framework.Physics;
using Trundle.Content.Characters;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>A machine that drops one more beach ball to kick about each time it is used.</summary>
public static class BallMachineKit
{
    public const string BallName = "BeachBall";

    private const float BallRadius = 0.55f;
    /// <summary>
    /// Used for both the covered ground and the key trigger, so that the two keep the same reach.
    /// </summary>
    private const float UseRadius = 3.5f;

    /// <summary>
    /// These fields must stay above the meshes: static fields are set in written order, and
    /// building the meshes reads both the stripes and the spout.
    /// </summary>
    private static readonly Color[] Stripes = [Paints.Red, Paints.Blue, Paints.Yellow];
    private static readonly Vector3 Spout = new(2.3f, 3.3f, 0);
    private static readonly Mesh BallModel = AddBall(new MeshBuilder(), Vector3.Zero, BallRadius).Build(BallName);
    private static readonly Mesh Machine = BuildMachine();
    private static readonly Blueprint Ball = new(BallName, BuildBall);

    /// <summary>The balls fall on its right, seen along the yaw.</summary>
    public static SceneObject AddBallMachine(this MapBuilder map, string name, Vector3 position, float yaw = 0)
    {
        map.AddScenery(Machine, position, yaw);
        map.AddBarrier(position + Vector3.UnitY * 1.5f, new Vector3(1.7f, 3, 1.7f), Rotations.Yaw(yaw));
        map.Cover(position, UseRadius);

        var machine = map.Place(name, position, yaw);
        machine.AddDistanceKeyTrigger(UseRadius, "Prompt/Ball", promptHeight: 4.2f);
        // The ball's model is centred on its origin, so the spawn point lies one radius below the
        // spout, at 3.3 - 0.55 = 2.75, and the ball's top is level with it.
        var spout = machine.AddChild("Spout", Spout - Vector3.UnitY * BallRadius).Transform;
        machine.Add(new ObjectSpawnTriggerProvider { Value = { blueprint = Ball, spawnPoint = spout } });
        return machine;
    }

    private static void BuildBall(SceneObject root)
    {
        // The follow camera ignores this layer, and characters do not.
        root.Layer = GameLayers.Obstacle;
        root.Add<SceneObjectLink>();
        root.AddModel("Model", BallModel);
        root.Add(new RigidBody { Mass = 0.5f, Bounciness = 0.7f, LinearDamping = 0.3f, AngularDamping = 0.8f });
        root.Add(new SphereCollider { Radius = BallRadius });
        root.Add(new KillOnYProvider { Value = { yMinLimit = CharacterKit.KillHeight } });
        root.Add<Toss>();
    }

    /// <summary>
    /// The profile is a half circle from the bottom pole to the top one. In floats the sine of pi
    /// comes out slightly below zero, so Max lifts the top radius to exactly 0; the heights are
    /// never under -1 and pass unchanged.
    /// </summary>
    private static MeshBuilder AddBall(MeshBuilder builder, Vector3 centre, float radius)
    {
        const int rings = 8;
        var profile = Enumerable.Range(0, rings + 1)
            .Select(ring => new Vector2(MathF.Sin(MathF.PI * ring / rings), -MathF.Cos(MathF.PI * ring / rings)))
            .Select(point => Vector2.Max(point, new Vector2(0, -1)) * radius)
            .ToArray();
        // Sides are coloured in pairs, a stripe and then white: 0 and 1 are red, 2 and 3 white, 4
        // and 5 blue. Three stripes suffice for 12 sides; side 12 would read past the array.
        return builder.Lathe(centre, profile, (_, side) => side / 2 % 2 == 0 ? Stripes[side / 4] : Paints.White);
    }

    private static Mesh BuildMachine()
    {
        var machine = new MeshBuilder()
            .TaperedBox(new(0, 0.75f, 0), new(1.8f, 1.5f, 1.8f), new(1.4f, 1.4f), Paints.Red)
            .Cylinder(new(0, 0.85f, -0.92f), new(0, 0.85f, 0.92f), 0.3f, Paints.Yellow)
            .Cylinder(new(0, 1.5f, 0), new(0, 1.7f, 0), 0.9f, Paints.White)
            .Cylinder(new(0, 3, 0), Spout with { X = 0 }, 0.25f, Paints.Teal)
            .Cylinder(new(-0.25f, Spout.Y + 0.1f, 0), Spout + Vector3.UnitY * 0.1f, 0.22f, Paints.Teal)
            .Taper(Spout - Vector3.UnitY * 0.3f, Spout + Vector3.UnitY * 0.35f, 0.7f, 0.3f, Paints.Yellow);
        return AddBall(machine, new Vector3(0, 2.35f, 0), 0.85f).Build("BallMachine");
    }

    /// <summary>Balls that fell straight down would stand on each other.</summary>
    private sealed class Toss : SceneBehaviour
    {
        /// <summary>
        /// One part to the right and up to one part forwards or back, so balls leave on the same
        /// side but spread out.
        /// </summary>
        protected override void OnStart() =>
            Object.Get<RigidBody>().Velocity = Transform.Right + Transform.Forward * Runtime.Random.Range(-1f, 1f);
    }
}
