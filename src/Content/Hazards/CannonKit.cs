/*
 * Assembles a cannon whose trigger, state and animation sit on its root, with carriage, pad and
 * barrel as children. The sphere at the pad reports players who step in or out; the code here does
 * not fire, and ClipOf only reads the cannon's state to pick the waiting, loading or firing clip.
 * The barrel sits in a tilted mount, so that the clips can move it along its own axis. The arrow,
 * the trigger and the painted disc take their place from PadDistance, the barrel and the shoot
 * point their angle from Elevation.
 */
namespace Trundle.Content.Hazards;

using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Cannon;
using Features.Gameplay.Interactions;
using Trundle.Content.Triggers;
using Trundle.Engine.Animation;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;
using static HazardColors;

/// <summary>A circus cannon with a loading pad behind it.</summary>
public static class CannonKit
{
    private const float Elevation = 40;
    private const float CarriageHeight = 1.1f;
    /// <summary>
    /// Shared by the barrel's mount and the painted axle, so that the barrel turns about the axle:
    /// 1.1 + 0.9 = 2.
    /// </summary>
    private const float AxleHeight = CarriageHeight + 0.9f;
    private const float BarrelLength = 3.4f;
    private const float PadRadius = 1.1f;
    private const float PadDistance = 3.6f;
    private const float WheelRadius = 1.25f;
    private const int SmokePuffs = 30;
    /// <summary>
    /// This and the next two are positions in Clips, whose order must match.
    /// </summary>
    private const int Waiting = 0;
    private const int Loading = 1;
    private const int Firing = 2;

    private static readonly Mesh Carriage = BuildCarriage();
    private static readonly Mesh Barrel = BuildBarrel();

    private static readonly Mesh Arrow = new MeshBuilder()
        .Cone(new(0, 0.5f, 0), Vector3.Zero, 0.42f, Yellow, 4)
        .Box(new(0, 0.7f, 0), new(0.26f, 0.4f, 0.26f), Yellow)
        .Build("CannonArrow");

    /// <summary>
    /// The arrow turns only 90 degrees a loop, which looks seamless because its four sides are
    /// alike. Loading swells the barrel to 1.22 across and shrinks it to 0.78 along, with a shake
    /// that grows with the phase. The names must match those of the child models.
    /// </summary>
    private static readonly AnimationController Clips = HazardAnimation.Clips(
        new AnimationClip("Wait", 1.6f)
            .Move("Arrow", phase => new(0, 0.3f * Waves.Pulse(phase), 0))
            .Turn("Arrow", phase => new(0, 90 * phase, 0)),
        new AnimationClip("Load", 0.5f, loops: false)
            .Grow("Barrel", phase => new Vector3(0.22f, -0.22f, 0.22f) * phase)
            .Turn("Barrel", phase => new(0, 0, 3 * phase * Waves.Swing(6 * phase))),
        new AnimationClip("Fire", 0.9f, loops: false)
            .Grow("Barrel", phase => new Vector3(-0.15f, 0.4f, -0.15f) * Waves.Twang(phase, 3))
            .Move("Barrel", phase => new(0, -0.9f * Waves.Twang(phase, 0.5f), 0)));

    /// <summary>Adds a cannon that faces a yaw in degrees. Its child "Pad" is where to step to be shot.</summary>
    public static SceneObject AddCannon(this SceneObject parent, string name, Vector3 position, float yaw)
    {
        var cannon = parent.AddChild(name, position, Rotations.Yaw(yaw));

        // The load stands on the carriage, so that it gathers no speed of falling while it is held.
        var carriage = cannon.AddModel("Carriage", Carriage);
        var size = new Vector3(3.2f, CarriageHeight, 3.2f);
        // Reaches from the ground to the carriage's top, where the shoot point lies.
        carriage.Add(new BoxCollider { Size = size, Centre = new Vector3(0, CarriageHeight / 2, 0) });
        // A turn of -40 about the x axis lifts the forward direction to 40 degrees above the
        // ground.
        var shootPoint = cannon.AddChild("ShootPoint", new(0, CarriageHeight, 0), Rotations.Euler(-Elevation, 0, 0));

        // Carries only the arrow; the trigger stays on the root, next to the providers it serves,
        // and repeats this offset.
        var pad = cannon.AddChild("Pad", new Vector3(0, 0, -PadDistance));
        pad.AddModel("Arrow", Arrow, new Vector3(0, 2.1f, 0));
        cannon.Add(new InteractionTriggerProvider());
        cannon.Add(new CannonTriggerProvider { Value = new CannonTrigger { ShootPoint = shootPoint.Transform } });

        // Centred on the painted disc, so that a foot anywhere on it, its ring included, loads the cannon.
        cannon.AddTriggerSphere(
            PadRadius,
            GameLayers.Players,
            TriggerReports.Entry | TriggerReports.Exit,
            new Vector3(0, 0, -PadDistance));

        // The barrel is modelled upright, so it tips forward by 90 - 40 = 50 degrees to point the
        // same 40 degrees up as the shoot point.
        var mount = cannon.AddChild("Mount", new Vector3(0, AxleHeight, 0), Rotations.Euler(90 - Elevation, 0, 0));
        mount.AddModel("Barrel", Barrel);
        // Hangs on the mount, not on the barrel, so the barrel's stretching and recoil leave the
        // smoke's source where it is.
        var smoke = mount.AddChild("Muzzle", new Vector3(0, BarrelLength, 0)).Add(MuzzleSmoke());
        // The clip follows from a lasting state here, not from an event as in the other hazards.
        // Began emits 30 puffs when the firing clip starts and 0 for the others.
        cannon.Add(new HazardAnimation
        {
            Animator = cannon.Add(new Animator { Controller = Clips }),
            Choose = entity => ClipOf(entity),
            Began = clip => smoke.Emit(clip == Firing ? SmokePuffs : 0),
        });
        return cannon;
    }

    /// <summary>Paints a target on the ground, for where a cannon's load comes down.</summary>
    public static SceneObject AddLandingTarget(this SceneObject parent, Vector3 position, float radius) =>
        parent.AddModel("LandingTarget", new MeshBuilder().Target(Vector3.Zero, radius, 0.04f).Build(), position);

    /// <summary>
    /// IgnoreComp is looked at first and wins over the state. Without it, a state other than Idle
    /// counts as loading. The entity must have a CannonTrigger, which AddCannon provides.
    /// </summary>
    private static int ClipOf(Entity cannon)
    {
        if (cannon.Has<IgnoreComp>())
            return Firing;
        return cannon.Get<CannonTrigger>().State == CannonState.Idle ? Waiting : Loading;
    }

    private static ParticleEmitter MuzzleSmoke() => new()
    {
        SpreadDegrees = 40,
        Speed = (3, 11),
        Size = (0.4f, 0.9f),
        Seconds = (0.5f, 1.1f),
        Drag = 3,
        Gravity = -1,
        Colors = [Foam, Foam, Steel, Yellow],
    };

    private static Mesh BuildBarrel()
    {
        // Points of radius and height, from the breech up the outside to the muzzle at 3.4, then
        // inward and down to the bore's floor at 2.
        Vector2[] profile =
        [
            new(0, -1.3f), new(0.7f, -1.1f), new(1.15f, -0.55f), new(1.25f, 0.1f), new(1.18f, 0.8f), new(1.15f, 1.1f),
            new(1.02f, 2), new(0.98f, 2.3f), new(0.9f, BarrelLength - 0.45f), new(1.1f, BarrelLength - 0.35f),
            new(1.1f, BarrelLength), new(0.75f, BarrelLength), new(0.7f, 2), new(0, 2),
        ];
        // One colour for each stretch between neighbouring points: 14 points need 13. A point
        // added without a colour would index past the end.
        Color[] bands = [Red, Red, Red, Red, Foam, Red, Foam, Red, Yellow, Yellow, Yellow, Iron, Iron];
        return new MeshBuilder()
            .Lathe(Vector3.Zero, profile, (band, _) => bands[band], 14)
            .Sphere(new(0, -1.4f, 0), 0.25f, Yellow, 8)
            .Build("CannonBarrel");
    }

    /// <summary>
    /// Draws the parts that no clip moves as one mesh, the disc of the loading pad included.
    /// </summary>
    private static Mesh BuildCarriage()
    {
        // Cheeks, axle ends and wheels are given for the side of positive x; Mirrored supplies the
        // other.
        var carriage = new MeshBuilder()
            .BevelBox(new(0, CarriageHeight / 2, 0), new(2.6f, CarriageHeight, 3.2f), 0.12f, Blue)
            .Mirrored(side => side
                .TaperedBox(new(1.2f, 1.6f, 0), new(0.3f, 1.1f, 2.4f), new(0.3f, 0.9f), Blue)
                .Cylinder(new(1.1f, AxleHeight, 0), new(1.42f, AxleHeight, 0), 0.22f, Yellow, 8))
            .Mirrored(AddWheel);
        // Moves the builder to where AddCannon centres the trigger, so that paint and trigger
        // match.
        using (carriage.At(new Vector3(0, 0, -PadDistance)))
        {
            carriage.WarningRing(PadRadius, 0.25f, 0.08f)
                .Cylinder(Vector3.Zero, new(0, 0.05f, 0), PadRadius, Red, 16)
                .Slab(new(0, 0.05f, 0), Outlines.Star(5, 0.85f, 0.38f), 0.03f, Foam);
        }

        return carriage.Build("CannonCarriage");
    }

    private static void AddWheel(MeshBuilder carriage)
    {
        // Raised by its radius so that the rim meets the ground, and rolled by 90 degrees so that
        // the wheel's axis, modelled along y, lies along x.
        using (carriage.At(new Vector3(1.55f, WheelRadius, 0.3f), new Vector3(0, 0, 90)))
        {
            carriage.Torus(Vector3.Zero, WheelRadius - 0.14f, 0.16f, Wood)
                .Cylinder(new(0, -0.2f, 0), new(0, 0.25f, 0), 0.26f, Iron, 8);
            // A beam crosses the whole wheel, so four of them, at 0, 45, 90 and 135 degrees, make
            // eight spokes; going on to 360 would draw them twice.
            for (var degrees = 0; degrees < 180; degrees += 45)
            {
                using (carriage.At(Vector3.Zero, new Vector3(0, degrees, 0)))
                    carriage.Box(Vector3.Zero, new Vector3(2 * WheelRadius - 0.3f, 0.12f, 0.14f), Yellow);
            }
        }
    }
}
