/*
 * Describes four motions as functions of t and puts them in one controller, which RigBuilder gives
 * to each Animator it adds. Move shifts a bone from its rest offset and Turn gives angles in
 * degrees. Bones are nested, so a turn of the hips also carries the chest, the head and the limbs.
 */
namespace Trundle.Content.Characters.Rig;

using Features._TheGame.CharacterAnimation;
using Trundle.Engine.Animation;
using static Trundle.Engine.Animation.Waves;

/// <summary>How every figure moves. A negative X angle swings a limb forward; Z times its side lifts it out.</summary>
public static class FigureClips
{
    private const float SeatedHipsHeight = 0.16f;

    public static AnimationController Controller { get; } = new(
        CharacterClip.Parameter,
        new Dictionary<int, AnimationClip>
        {
            [CharacterClip.Stand] = Stand(),
            [CharacterClip.Run] = Run(),
            [CharacterClip.Fall] = Fall(),
            [CharacterClip.Sit] = Sit(),
        });

    private static AnimationClip Stand()
    {
        // Cubing keeps the sign but flattens small values: at Swing 0.5 the head turns 14 * 0.125
        // = 1.75 degrees instead of 7, so it lingers near the front between glances.
        var clip = new AnimationClip("Stand", 6)
            .Move(Skeleton.Chest.Name, t => new(0, 0.015f * Swing(2 * t), 0))
            .Turn(Skeleton.Head.Name, t => new(2 * Swing(2 * t), 14 * MathF.Pow(Swing(t), 3), 0));
        foreach (var (arm, forearm, side) in Skeleton.Arms)
        {
            clip.Turn(arm.Name, t => new(0, 0, side * (5 + 3 * Pulse(2 * t))))
                .Turn(forearm.Name, t => new(-10 - 5 * Pulse(2 * t), 0, 0));
        }

        return clip;
    }

    private static AnimationClip Run()
    {
        // Turns add up along the spine: at Swing 1 the head's yaw is about -6 + 16 - 9 = 1 degree,
        // so the face stays forward while the shoulders twist.
        var clip = new AnimationClip("Run", 0.56f)
            .Move(Skeleton.Hips.Name, t => new(0, 0.07f * Pulse(2 * t) - 0.03f, 0))
            .Turn(Skeleton.Hips.Name, t => new(6, -6 * Swing(t), 0))
            .Turn(Skeleton.Chest.Name, t => new(6, 16 * Swing(t), 0))
            .Turn(Skeleton.Head.Name, t => new(-9, -9 * Swing(t), 0));
        foreach (var (arm, forearm, side) in Skeleton.Arms)
        {
            // The side flips the sign, so the arms oppose each other: at Swing 1 the right arm is
            // at 60 and the left at -44, while the right thigh is forward at -64.
            clip.Turn(arm.Name, t => new(8 + side * 52 * Swing(t), 0, side * 9))
                .Turn(forearm.Name, t => new(-70 + side * 15 * Swing(t), 0, 0));
        }

        foreach (var (thigh, shin, side) in Skeleton.Legs)
        {
            // Shifts the left leg's waves against the right's. Declared inside the loop, so that
            // each leg's lambdas capture their own value.
            var lead = side > 0 ? 0 : 0.5f;
            clip.Turn(thigh.Name, t => new(-16 - 48 * Swing(t + lead), 0, 0))
                .Turn(shin.Name, t => new(8 + 80 * Pulse(t + lead + 0.6f), 0, 0));
        }

        return clip;
    }

    private static AnimationClip Fall()
    {
        var clip = new AnimationClip("Fall", 0.7f)
            .Turn(Skeleton.Chest.Name, _ => new(-5, 0, 0))
            .Turn(Skeleton.Head.Name, _ => new(10, 0, 0));
        foreach (var (arm, forearm, side) in Skeleton.Arms)
        {
            clip.Turn(arm.Name, t => new(side * 15 * Swing(t), 0, side * (105 + 14 * Swing(2 * t))))
                .Turn(forearm.Name, _ => new(-20, 0, side * 15));
        }

        foreach (var (thigh, shin, side) in Skeleton.Legs)
        {
            // The side splits the legs: at Swing 0 the right thigh is at -38 and the left at -6.
            clip.Turn(thigh.Name, t => new(-22 - side * (16 + 12 * Swing(t)), 0, side * 7))
                .Turn(shin.Name, t => new(45 + side * 15 * Swing(t), 0, 0));
        }

        return clip;
    }

    private static AnimationClip Sit()
    {
        // The hips move by 0.16 - 0.76 = -0.6 from their standing height.
        var clip = new AnimationClip("Sit", 1.6f)
            .Move(Skeleton.Hips.Name, _ => new(0, SeatedHipsHeight - Skeleton.Hips.Offset.Y, 0))
            .Turn(Skeleton.Chest.Name, t => new(3 + Swing(2 * t), 0, 1.5f * Swing(t)))
            .Turn(Skeleton.Head.Name, t => new(-3, 0, -2.5f * Swing(t)));
        foreach (var (arm, forearm, side) in Skeleton.Arms)
            clip.Turn(arm.Name, _ => new(-55, -side * 6, 0)).Turn(forearm.Name, _ => new(-35, 0, 0));
        // Thigh and shin add up to -80 degrees, so the legs lie stretched out in front.
        foreach (var (thigh, shin, side) in Skeleton.Legs)
            clip.Turn(thigh.Name, _ => new(-102, side * 5, 0)).Turn(shin.Name, _ => new(22, 0, 0));
        return clip;
    }
}
