namespace Trundle.Content.Characters.Rig;

/// <summary>A bone: where it hangs from its parent, and the block of body that it carries.</summary>
public sealed record Bone(string Name, Bone? Parent, Vector3 Offset, Vector3 Centre, Vector3 Size, float Mass);

/// <summary>The proportions that all figures share: 1.8 m tall, feet at the origin, facing +Z.</summary>
public static class Skeleton
{
    private const float Left = -1;
    private const float Right = 1;

    public static readonly Bone Hips =
        new("Hips", null, new(0, 0.76f, 0), new(0, 0.03f, 0), new(0.47f, 0.2f, 0.31f), 0.3f);

    public static readonly Bone Chest =
        new("Chest", Hips, new(0, 0.12f, 0), new(0, 0.19f, 0), new(0.52f, 0.44f, 0.33f), 0.35f);

    public static readonly Bone Head =
        new("Head", Chest, new(0, 0.4f, 0), new(0, 0.26f, 0), new(0.56f, 0.52f, 0.5f), 0.2f);

    public static readonly Limb LeftArm = Arm("Left", Left);
    public static readonly Limb RightArm = Arm("Right", Right);
    public static readonly Limb LeftLeg = Leg("Left", Left);
    public static readonly Limb RightLeg = Leg("Right", Right);

    public static readonly IReadOnlyList<Limb> Arms = [LeftArm, RightArm];
    public static readonly IReadOnlyList<Limb> Legs = [LeftLeg, RightLeg];

    /// <summary>Every bone, parents first.</summary>
    public static readonly IReadOnlyList<Bone> Bones =
        [Hips, Chest, Head, .. Arms.Concat(Legs).SelectMany(limb => new[] { limb.Upper, limb.Lower })];

    private static Limb Arm(string name, float side)
    {
        var upper = new Bone(
            $"{name}Arm", Chest, new(side * 0.35f, 0.33f, 0), new(0, -0.09f, 0), new(0.18f, 0.32f, 0.2f), 0.1f);
        var lower = new Bone(
            $"{name}Forearm", upper, new(0, -0.23f, 0), new(0, -0.13f, 0), new(0.16f, 0.32f, 0.18f), 0.08f);
        return new Limb(upper, lower, side);
    }

    private static Limb Leg(string name, float side)
    {
        var upper = new Bone(
            $"{name}Thigh", Hips, new(side * 0.125f, -0.04f, 0), new(0, -0.16f, 0), new(0.22f, 0.4f, 0.25f), 0.16f);
        var lower = new Bone(
            $"{name}Shin", upper, new(0, -0.34f, 0), new(0, -0.18f, 0), new(0.2f, 0.4f, 0.23f), 0.12f);
        return new Limb(upper, lower, side);
    }
}

/// <summary>An arm or a leg. The side is -1 on the left and 1 on the right.</summary>
public sealed record Limb(Bone Upper, Bone Lower, float Side);
