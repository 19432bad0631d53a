/*
 * Assembles a slippery zone from a ragdoll trigger, two shared meshes and an animation. The
 * trigger box reports characters that enter, and the animation picks the slip clip when the zone's
 * entity has a TriggerEnteredSelfEvent. What befalls the character is not decided here. The clips
 * address their target by name, so "Peel" has to be the same in the clips and in the child model.
 */
namespace Trundle.Content.Hazards;

using Features.Framework.Physics;
using Features.Gameplay.Ragdoll;
using Trundle.Content.Triggers;
using Trundle.Engine.Animation;
using Trundle.Engine.Rendering;
using static HazardColors;

/// <summary>A ragdoll zone: a giant banana peel in a slippery puddle.</summary>
public static class BananaPeelKit
{
    private const int FlapCount = 4;
    /// <summary>
    /// Position of the slip clip in Clips, so the order there must match.
    /// </summary>
    private const int Slipping = 1;

    private static readonly Mesh Puddle = new MeshBuilder()
        .Cylinder(Vector3.Zero, new(0, 0.03f, 0), 1.5f, Cream, 14)
        .Cylinder(new(1.1f, 0, 0.9f), new(1.1f, 0.025f, 0.9f), 0.7f, Cream)
        .Cylinder(new(-1.3f, 0, -0.5f), new(-1.3f, 0.025f, -0.5f), 0.6f, Cream)
        .Build("Puddle");

    private static readonly Mesh Peel = BuildPeel();

    /// <summary>
    /// The hop peaks halfway, at 5 * 0.5 * 0.5 = 1.25. The turn starts fast and eases out, with 540
    /// degrees done halfway and 720 at the end; those are two full turns, so the peel ends as it
    /// lay.
    /// </summary>
    private static readonly AnimationController Clips = HazardAnimation.Clips(
        new AnimationClip("Lie", 1.8f).Grow("Peel", phase => new(0, 0.05f * Waves.Swing(phase), 0)),
        new AnimationClip("Slip", 0.8f, loops: false)
            .Move("Peel", phase => new(0, 5 * phase * (1 - phase), 0))
            .Turn("Peel", phase => new(0, 720 * phase * (2 - phase), 0)));

    public static SceneObject AddBananaPeel(this SceneObject parent, string name, Vector3 position, float yaw = 0)
    {
        var zone = parent.AddChild(name, position, Rotations.Yaw(yaw));
        zone.Add(new RagdollTriggerProvider());
        zone.AddTriggerBox(
            new Vector3(1.8f, 0.4f, 1.8f), GameLayers.Characters, TriggerReports.Entry, new Vector3(0, 0.2f, 0));

        zone.AddModel("Puddle", Puddle);
        zone.AddModel("Peel", Peel);
        zone.Add(new HazardAnimation
        {
            Animator = zone.Add(new Animator { Controller = Clips }),
            Choose = entity => entity.Has<TriggerEnteredSelfEvent>() ? Slipping : null,
            Restarts = true,
        });
        return zone;
    }

    private static Mesh BuildPeel()
    {
        // The pieces overlap a little, as between 0.73 and 0.75, so that no gap shows where the
        // stalk bends.
        var peel = new MeshBuilder()
            .Taper(new(0, 0.3f, 0), new(0.04f, 0.75f, 0), 0.3f, 0.24f, Yellow, 6)
            .Taper(new(0.04f, 0.73f, 0), new(0.18f, 1.08f, 0), 0.24f, 0.08f, Yellow, 6)
            .Taper(new(0.17f, 1.05f, 0), new(0.3f, 1.28f, 0), 0.07f, 0.09f, Earth, 6);
        for (var i = 0; i < FlapCount; i++)
        {
            // Turns the flaps to 20, 110, 200 and 290 degrees; leaving the block restores the
            // builder's placement.
            using (peel.At(Vector3.Zero, new Vector3(0, 360f * i / FlapCount + 20, 0)))
            {
                peel.Beam(new(0, 0.48f, 0.2f), new(0, 0.1f, 0.56f), new Vector2(0.44f, 0.08f), Yellow)
                    .Beam(new(0, 0.11f, 0.52f), new(0, 0.08f, 0.98f), new Vector2(0.44f, 0.08f), Yellow);
                // Nested in the flap's placement, the tip starts just inside the beam's end at
                // 0.98 and tilts upward.
                using (peel.At(new Vector3(0, 0.08f, 0.96f), new Vector3(-22, 0, 0)))
                {
                    peel.Slab(Vector3.Zero, [new(-0.22f, 0), new(0, 0.45f), new(0.22f, 0)], 0.08f, Yellow)
                        .Sphere(new(0, 0, 0.42f), 0.06f, Earth, 5);
                }
            }
        }

        return peel.Build("Peel");
    }
}
