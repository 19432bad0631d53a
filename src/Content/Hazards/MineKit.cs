/*
 * Places mines that share their meshes, blink animation and explosion blueprint. AddMine puts the
 * visible shell and lamp at ground level and the working part, a "Charge" child, underground. The
 * charge carries both the Mine data, with the blueprint to set off, and the trigger box that
 * detects a step. What lies above the charge, the box and the explosion's particles, is raised by
 * ChargeDepth again, so a change of depth moves only the centre of the blast.
 */
namespace Trundle.Content.Hazards;

using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Explosions;
using Trundle.Content.Triggers;
using Trundle.Engine.Animation;
using Trundle.Engine.Rendering;
using static HazardColors;

/// <summary>A spiked mine with a blinking lamp, and its explosion.</summary>
public static class MineKit
{
    /// <summary>A blast throws away from its centre; one that is below the feet throws upwards too.</summary>
    private const float ChargeDepth = 1.3f;

    private const float Power = 16;
    private const float BlastRadius = 4;
    private const float EffectSeconds = 2;
    private const int SpikeCount = 6;

    private static readonly Mesh Shell = BuildShell();
    private static readonly Mesh Lamp = new MeshBuilder().Sphere(Vector3.Zero, 0.15f, Red, 8).Build("MineLamp");

    /// <summary>
    /// The growth adds to the lamp's normal size. The fourth power keeps the flash short: a pulse
    /// of 1 adds 0.7, but one of 0.5 adds only about 0.04.
    /// </summary>
    private static readonly AnimationController Blink = AnimationController.Playing(
        new AnimationClip("Blink", 0.9f).Grow("Lamp", phase => new(0.7f * MathF.Pow(Waves.Pulse(phase), 4))));

    private static readonly Blueprint Explosion = new("Explosion", BuildExplosion);

    public static SceneObject AddMine(this SceneObject parent, string name, Vector3 position)
    {
        var site = parent.AddChild(name, position);
        site.AddModel("Shell", Shell);
        site.AddModel("Lamp", Lamp, new Vector3(0, 0.5f, 0), Material.Unlit);
        // The fraction of the distance from the parent's origin sets the phase, so mines blink out
        // of step: one at 3.25 m starts at 0.25.
        site.Add(new Animator { Controller = Blink, StartPhase = Scalar.Repeat(position.Length(), 1) });

        // With the centre 1.3 m down, feet 1.3 m to the side are thrown outwards and upwards
        // alike, at 45 degrees.
        var charge = site.AddChild("Charge", new Vector3(0, -ChargeDepth, 0));
        charge.Add(new MineProvider
        {
            Value = new Mine { explosionBlueprint = Explosion, power = Power, radius = BlastRadius },
        });
        // The offset undoes the charge's depth and adds half the box's height, so the box covers 0
        // to 0.3 m above the ground.
        charge.AddTriggerBox(
            new Vector3(1, 0.3f, 1),
            GameLayers.Characters | GameLayers.Ragdolls,
            TriggerReports.Entry,
            new Vector3(0, ChargeDepth + 0.15f, 0));
        return site;
    }

    private static void BuildExplosion(SceneObject root)
    {
        // The lifetime has to outlast the longest particles, the smoke's at 1.5 s, or they would
        // be cut off.
        root.Add(new LifetimeLink { Value = new LifetimeComp { lifetime = EffectSeconds } });
        var centre = new Vector3(0, ChargeDepth, 0);
        root.AddChild("Fire", centre).Add(new ParticleEmitter
        {
            Burst = 26,
            Material = Material.Unlit,
            SpreadDegrees = 95,
            Speed = (3, 10),
            Size = (0.6f, 1.3f),
            Seconds = (0.3f, 0.6f),
            Drag = 4,
            Colors = [Yellow, Orange, Red, Cream],
        });
        // Its gravity is negative, so the smoke drifts up while the clods fall.
        root.AddChild("Smoke", centre).Add(new ParticleEmitter
        {
            Burst = 14,
            SpreadDegrees = 60,
            Speed = (2, 6),
            Size = (0.4f, 0.8f),
            Seconds = (0.9f, 1.5f),
            Growth = 1.8f,
            Drag = 2.5f,
            Gravity = -2,
            Colors = [Smoke, Steel],
        });
        root.AddChild("Clods", centre).Add(new ParticleEmitter
        {
            Burst = 18,
            Shape = Mesh.Cube,
            SpreadDegrees = 55,
            Speed = (6, 11),
            Seconds = (0.8f, 1.3f),
            Gravity = 16,
            Colors = [Earth, Iron],
        });
    }

    private static Mesh BuildShell()
    {
        var shell = new MeshBuilder()
            .Cylinder(Vector3.Zero, new(0, 0.03f, 0), 1.05f, Earth, 9)
            .WarningRing(0.58f, 0.2f, 0.1f)
            .Dome(Vector3.Zero, new(0.6f, 0.46f, 0.6f), Iron, 12);
        for (var i = 0; i < SpikeCount; i++)
        {
            using (shell.At(Vector3.Zero, new Vector3(0, 360f * i / SpikeCount, 0)))
                shell.Cone(new(0, 0.24f, 0.4f), new(0, 0.52f, 0.68f), 0.1f, Steel, 5);
        }

        return shell.Build("MineShell");
    }
}
