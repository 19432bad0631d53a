/*
 * Assembles a launch pad from a foot, a spring and a pad, with a provider that holds the launch
 * speed and a trigger that reports characters and ragdolls. The launch itself is not done here.
 * The animation picks the kick clip when the entity has a TriggerEnteredSelfEvent. Stretch drives
 * pad and spring from one curve, so that they stay joined.
 */
namespace Trundle.Content.Hazards;

using Features.Framework.Physics;
using Features.Gameplay.Bouncing;
using Trundle.Content.Triggers;
using Trundle.Engine.Animation;
using Trundle.Engine.Rendering;
using static HazardColors;

/// <summary>A round pad on a spring.</summary>
public static class BouncerKit
{
    private const float Radius = 1.25f;
    /// <summary>
    /// Resting height of the pad, and the length from which Stretch scales the spring; the two uses
    /// must agree.
    /// </summary>
    private const float SpringHeight = 0.36f;
    private const float Kick = 0.9f;
    /// <summary>
    /// Position of the kick clip in Clips.
    /// </summary>
    private const int Kicking = 1;

    private static readonly Mesh Foot = new MeshBuilder()
        .Cylinder(Vector3.Zero, new(0, 0.06f, 0), Radius, Blue, 16)
        .WarningRing(Radius, 0.3f, 0.1f)
        .Build("BouncerFoot");

    private static readonly Mesh Spring = new MeshBuilder()
        .Torus(new(0, 0.08f, 0), 0.8f, 0.05f, Steel)
        .Torus(new(0, 0.19f, 0), 0.8f, 0.05f, Steel)
        .Torus(new(0, 0.3f, 0), 0.8f, 0.05f, Steel)
        .Build("BouncerSpring");

    private static readonly Mesh Pad = new MeshBuilder()
        .Target(Vector3.Zero, Radius - 0.1f, 0.12f)
        .Torus(new(0, 0.07f, 0), Radius - 0.1f, 0.11f, Blue, 20)
        .Build("BouncerPad");

    /// <summary>
    /// In the kick, the absolute value keeps the pad from swinging below its rest and into the
    /// foot.
    /// </summary>
    private static readonly AnimationController Clips = HazardAnimation.Clips(
        Stretch(new AnimationClip("Ready", 1.1f), phase => 0.06f * Waves.Pulse(phase)),
        Stretch(new AnimationClip("Kick", 0.8f, loops: false), phase => Kick * MathF.Abs(Waves.Twang(phase, 2))));

    /// <summary>Adds a pad that launches at a speed along its up axis; a tilt is in Euler degrees.</summary>
    public static SceneObject AddBouncer(
        this SceneObject parent, string name, Vector3 position, float speed, Vector3 tilt = default)
    {
        var bouncer = parent.AddChild(name, position, Rotations.Euler(tilt));
        bouncer.Add(new BouncerProvider { Value = new Bouncer { Impulse = speed } });
        // Rises from the foot to 0.6, above the resting pad at 0.36, and tilts with the bouncer.
        bouncer.AddTriggerBox(
            new Vector3(1.9f, 0.6f, 1.9f),
            GameLayers.Characters | GameLayers.Ragdolls,
            TriggerReports.Entry,
            new Vector3(0, 0.3f, 0));

        bouncer.AddModel("Foot", Foot);
        bouncer.AddModel("Spring", Spring);
        bouncer.AddModel("Pad", Pad, new Vector3(0, SpringHeight, 0));
        bouncer.Add(new HazardAnimation
        {
            Animator = bouncer.Add(new Animator { Controller = Clips }),
            Choose = entity => entity.Has<TriggerEnteredSelfEvent>() ? Kicking : null,
            Restarts = true,
        });
        return bouncer;
    }

    /// <summary>
    /// At 0.9 metres the spring's scale grows by 0.9 / 0.36 = 2.5 to 3.5, so its length of 1.26
    /// equals the pad's height, 0.36 + 0.9.
    /// </summary>
    private static AnimationClip Stretch(AnimationClip clip, Func<float, float> metres) => clip
        .Move("Pad", phase => new(0, metres(phase), 0))
        .Grow("Spring", phase => new(0, metres(phase) / SpringHeight, 0));
}
