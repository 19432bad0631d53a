/*
 * Builds fans from meshes that are made once and shared. AddFan picks a stand or a pit by the
 * wind's direction, then turns a "Fan" child so that its own +Y points along the wind. Cage,
 * blades, trigger box and streaks are laid out along that +Y, so they need no case of their own
 * for the direction. The wind itself goes to a pusher, which works with the trigger box on the
 * same object.
 */
namespace Trundle.Content.Hazards;

using Features.Framework.Physics;
using Features.Gameplay.Bouncing;
using Trundle.Content.Triggers;
using Trundle.Engine.Animation;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;
using static HazardColors;

/// <summary>A big fan and the wind zone in front of it.</summary>
public static class FanKit
{
    private const float Radius = 2;
    private const float Depth = 0.28f;
    /// <summary>
    /// At 2.35 m the cage's ring, whose outer radius is 2 - 0.1 + 0.4 = 2.3 m, clears the ground by
    /// 5 cm on a fan that stands.
    /// </summary>
    private const float AxleHeight = Radius + 0.35f;
    private const float StreakSpeed = 11;
    private const int BladeCount = 5;

    private static readonly Mesh Cage = BuildCage();
    private static readonly Mesh Blades = BuildBlades();

    private static readonly Mesh Pit =
        new MeshBuilder().Cylinder(Vector3.Zero, new(0, 0.03f, 0), Radius, Iron, 16).Build("FanPit");

    private static readonly Mesh Stand = new MeshBuilder()
        .BevelBox(new(0, 0.12f, -0.2f), new(3, 0.24f, 1.6f), 0.08f, Blue)
        .Beam(new(0, 0.2f, -0.7f), new(0, AxleHeight, -0.5f), 0.4f, Blue)
        .Cylinder(new(0, AxleHeight, -0.9f), new(0, AxleHeight, 0), 0.5f, Blue)
        .Build("FanStand");

    /// <summary>
    /// Phase 1 ends at 360 degrees, the same pose as phase 0, so the loop shows no jump. "Blades"
    /// must match the name of the child that AddFan creates.
    /// </summary>
    private static readonly AnimationController Spin = AnimationController.Playing(
        new AnimationClip("Spin", 0.55f).Turn("Blades", phase => new(0, 360 * phase, 0)));

    /// <summary>
    /// Adds a fan whose wind, an acceleration in world space, reaches some metres. One that blows straight up lies in
    /// the floor; any other stands on a foot.
    /// </summary>
    public static SceneObject AddFan(this SceneObject parent, string name, Vector3 position, Vector3 wind, float reach)
    {
        var site = parent.AddChild(name, position);
        var isUpright = wind.Horizontal() != Vector3.Zero;
        if (isUpright)
        {
            var stand = site.AddModel("Stand", Stand);
            // Only the horizontal part of the wind turns the stand, so the foot stays level even
            // when the wind slants.
            stand.Transform.Rotation = Rotations.LookRotation(wind.Horizontal());
            var size = new Vector3(2 * Radius, AxleHeight + Radius, 1.2f);
            stand.Add(new BoxCollider { Size = size, Centre = new Vector3(0, size.Y / 2, -0.35f) });
        }
        else
        {
            site.AddModel("Pit", Pit);
        }

        var fan = site.AddChild("Fan", new Vector3(0, isUpright ? AxleHeight : 0, 0));
        fan.Transform.Rotation = Rotations.FromTo(Vector3.UnitY, wind);
        // The rotation above takes just the direction; the wind's strength reaches the pusher
        // through this vector.
        fan.Add(new PusherProvider { Value = new Pusher { WindDirection = wind } });
        // Shifted by half its length, the box starts at the fan's own plane and ends at the full
        // reach.
        fan.AddTriggerBox(
            new Vector3(1.7f * Radius, reach, 1.7f * Radius),
            GameLayers.Characters | GameLayers.Ragdolls,
            TriggerReports.Stay,
            new Vector3(0, reach / 2, 0));

        fan.AddModel("Cage", Cage);
        fan.AddModel("Blades", Blades, new Vector3(0, Depth / 2, 0));
        fan.Add(new Animator { Controller = Spin });
        fan.AddChild("Streaks", new Vector3(0, Depth, 0)).Add(Streaks(reach));
        return site;
    }

    /// <summary>
    /// Speed times life comes to about the reach: at 11 m, streaks live 1 to 1.3 s at 8.8 to 11 m/s
    /// and so fly 8.8 to 14.3 m.
    /// </summary>
    private static ParticleEmitter Streaks(float reach) => new()
    {
        Rate = 4 * reach,
        Area = new Vector3(1.4f * Radius, 0, 1.4f * Radius),
        SpreadDegrees = 2,
        Speed = (0.8f * StreakSpeed, StreakSpeed),
        Seconds = (reach / StreakSpeed, 1.3f * reach / StreakSpeed),
        Size = (0.12f, 0.3f),
        Colors = [Foam, Shallows],
    };

    private static Mesh BuildCage()
    {
        var cage = new MeshBuilder()
            .WarningRing(Radius - 0.1f, 0.4f, Depth)
            .Torus(new(0, Depth, 0), 0.6f * Radius, 0.035f, Steel, tubeSides: 4)
            .Dome(new(0, Depth - 0.05f, 0), new(0.35f, 0.14f, 0.35f), Red);
        // A bar spans the whole cage, so half a turn is enough: four bars at 0, 45, 90 and 135
        // degrees look like eight spokes.
        for (var degrees = 0; degrees < 180; degrees += 45)
        {
            using (cage.At(new Vector3(0, Depth, 0), new Vector3(0, degrees, 0)))
                cage.Box(Vector3.Zero, new Vector3(2 * Radius - 0.1f, 0.04f, 0.06f), Steel);
        }

        return cage.Build("FanCage");
    }

    private static Mesh BuildBlades()
    {
        Vector2[] outline = [new(-0.12f, 0), new(-0.5f, 1.5f), new(0, 1.8f), new(0.45f, 1.55f), new(0.12f, 0)];
        var blades = new MeshBuilder();
        for (var i = 0; i < BladeCount; i++)
        {
            using (blades.At(Vector3.Zero, new Vector3(0, 360f * i / BladeCount, 9)))
                blades.Slab(Vector3.Zero, outline, 0.04f, Shallows);
        }

        return blades.Build("FanBlades");
    }
}
