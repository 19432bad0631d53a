/*
 * Lays out a beach and hands a TsunamiController the means to send waves along it: two wave
 * blueprints, a start, an end and the timings. The tsunami's object is turned so that +Z runs from
 * start to end, and beach, wall, trigger and water are laid out to match. A wave is a kinematic
 * body with a solid wall, a trigger in front of it that knocks characters over, and a water model.
 * The wave's state picks the clip that the water plays.
 */
namespace Trundle.Content.Hazards;

using Features.Framework.Physics;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Tsunami;
using Trundle.Content.Triggers;
using Trundle.Engine.Animation;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;
using static HazardColors;

/// <summary>A strip of beach over which waves roll in from a pool: tall slow ones, and quick ones to jump.</summary>
public static class TsunamiKit
{
    public const float Width = 12;

    private const float SecondsBetweenWaves = 4.5f;
    /// <summary>
    /// Serves as both the length of the "Sink" clip and the controller's DestroyDelay; the two must
    /// agree, or a wave would vanish half sunk or linger after sinking.
    /// </summary>
    private const float SinkSeconds = 0.7f;
    private const float PoolLength = 8;
    private const int FoamPuffs = 11;

    /// <summary>The side view of a wave 1 m high that curls towards +X.</summary>
    private static readonly Vector2[] Curl =
    [
        new(-1.1f, 0), new(-0.6f, 0.3f), new(-0.3f, 0.75f), new(0, 0.97f), new(0.25f, 0.97f), new(0.42f, 0.8f),
        new(0.24f, 0.76f), new(0.08f, 0.62f), new(0.04f, 0.35f), new(0.14f, 0.1f), new(0.35f, 0),
    ];

    /// <summary>
    /// The order matters: a clip's index is the wave's state counted from Rising. Growth adds to a
    /// scale of 1, so "Rise" goes from 5% of full height to 100%, and "Sink" ends at 2% height and
    /// 160% depth.
    /// </summary>
    private static readonly AnimationController Clips = HazardAnimation.Clips(
        new AnimationClip("Rise", 0.25f, loops: false).Grow("Water", phase => new(0, 0.95f * (phase - 1), 0)),
        new AnimationClip("Roll", 1.1f)
            .Grow("Water", phase => new(0, 0.06f * Waves.Swing(phase), 0.08f * Waves.Swing(phase + 0.25f))),
        new AnimationClip("Sink", SinkSeconds, loops: false)
            .Grow("Water", phase => new(0, -0.98f * Scalar.SmoothStep(phase), 0.6f * phase)));

    /// <summary>
    /// Must stay below Curl: static fields are set in textual order, and Wave builds its water mesh
    /// from Curl at once. Clips is read only later, when a blueprint builds a wave.
    /// </summary>
    private static readonly Blueprint[] WaveBlueprints = [Wave("TallWave", 3.8f, 7), Wave("LowWave", 0.9f, 8.5f)];

    /// <summary>Adds a tsunami between two points on level ground. Its children "Start" and "End" mark them.</summary>
    public static SceneObject AddTsunami(this SceneObject parent, string name, Vector3 start, Vector3 end)
    {
        var length = Vector3.Distance(start, end);
        var tsunami = parent.AddChild(name, start, Rotations.LookRotation(end - start));
        tsunami.AddModel("Beach", BuildBeach(length));
        tsunami.Add(new TsunamiControllerProvider
        {
            Value = new TsunamiController
            {
                WaveBlueprints = WaveBlueprints,
                TimeBetweenWaves = SecondsBetweenWaves,
                SpawnTimer = SecondsBetweenWaves,
                StartPoint = tsunami.AddChild("Start").Transform,
                EndPoint = tsunami.AddChild("End", new Vector3(0, 0, length)).Transform,
                DestroyDelay = SinkSeconds,
            },
        });
        return tsunami;
    }

    private static Blueprint Wave(string name, float height, float speed)
    {
        var water = BuildWater(height);
        return new Blueprint(name, root =>
        {
            var body = root.Add(new RigidBody { IsKinematic = true });
            root.Add(new TsunamiWaveProvider { Value = new TsunamiWave { Rigidbody = body, Speed = speed } });

            // The wall reaches below the ground, or limbs would be wedged under it.
            var wall = root.AddChild("Wall");
            wall.Layer = GameLayers.Obstacle;
            // Centred on the ground, the box stands 0.8 of the wave's height above it: 3.04 m for
            // the tall wave, 0.72 m for the low one.
            wall.Add(new BoxCollider { Size = new Vector3(Width, 1.6f * height, 0.8f) });

            root.Add(new RagdollTriggerProvider());
            // The trigger spans 0 to 1.2 m ahead and the wall ends at 0.4 m, so characters meet
            // the trigger 0.8 m before the wall.
            var reach = new Vector3(Width, 1.6f * height, 1.2f);
            root.AddTriggerBox(reach, GameLayers.Characters, TriggerReports.Entry, new Vector3(0, 0, 0.6f));

            root.AddModel("Water", water).AddChild("Spray", new Vector3(0, height, 0.3f * height)).Add(Spray(height));
            // Subtracting Rising turns the state into a clip index, and Max maps an earlier state
            // to "Rise".
            root.Add(new HazardAnimation
            {
                Animator = root.Add(new Animator { Controller = Clips }),
                Choose = entity => Math.Max(entity.Get<TsunamiWave>().State - TsunamiWaveState.Rising, 0),
            });
        });
    }

    private static ParticleEmitter Spray(float height) => new()
    {
        Rate = 12 * height,
        Area = new Vector3(Width, 0, 0.3f),
        SpreadDegrees = 40,
        Size = (0.15f, 0.4f),
        Gravity = 8,
        Colors = [Foam, Foam, Shallows],
    };

    private static Mesh BuildWater(float height)
    {
        var water = new MeshBuilder();
        // A low wave keeps a depth of 1.6 m, so that it does not shrink to a thin ridge.
        var depth = MathF.Max(height, 1.6f);
        // The turn points the curl's +X along +Z, the way the wave travels. The scale ends with
        // this scope, so the foam is sized in metres.
        using (water.At(Vector3.Zero, new Vector3(0, -90, 0), new Vector3(depth, height, 1)))
            water.Prism(Vector3.Zero, Curl, Width, Water);

        // Both ends count, which makes 12 puffs for 11 gaps, from x = -5.7 to 5.7.
        for (var i = 0; i <= FoamPuffs; i++)
        {
            var x = (Width - 0.6f) * ((float)i / FoamPuffs - 0.5f);
            var size = i % 2 == 0 ? 1 : 0.8f;
            water.Sphere(new(x, 0.87f * height, 0.3f * depth), new Vector3(0.8f, 0.16f * height, 0.2f * depth) * size,
                    Foam, 7)
                .Sphere(new(x, 0, 0.3f * depth), new Vector3(0.75f, 0.25f, 0.45f) * size, Foam, 6);
        }

        return water.Build("Wave");
    }

    /// <summary>
    /// The sand runs 8 m past both ends. The strips meet edge to edge along Z: pool from -6.4 to
    /// 1.6, shallows to 3.6, foam to 4.
    /// </summary>
    private static Mesh BuildBeach(float length) => new MeshBuilder()
        .BevelBox(new(0, 0, length / 2), new(Width + 3, 0.06f, length + 2 * PoolLength), 0.03f, Sand)
        .Box(new(0, 0.03f, -0.3f * PoolLength), new(Width + 1, 0.04f, PoolLength), Water)
        .Box(new(0, 0.03f, 0.2f * PoolLength + 1), new(Width + 1, 0.04f, 2), Shallows)
        .Box(new(0, 0.03f, 0.2f * PoolLength + 2.2f), new(Width + 1, 0.04f, 0.4f), Foam)
        .Build("Beach");
}
