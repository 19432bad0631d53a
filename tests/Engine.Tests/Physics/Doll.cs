/*
 * Builds a jointed figure for the physics tests and switches it between held and limp. The
 * constructor nests bones from the hips outwards, and a joint finds its other body through the
 * scene parent, so a parent bone must exist before its child. Bone records the bodies and their
 * starting offsets, which SetLimp and Stretch then go through.
 */
namespace Trundle.Engine.Tests.Physics;

using Trundle.Engine.Physics;

/// <summary>Eleven nested and jointed bones on one layer, which start kinematic and without colliders.</summary>
internal sealed class Doll
{
    public const int Layer = 4;

    public Doll(Vector3 position) => SceneObject.Build("Doll", null, root =>
    {
        // Bones on this layer ignore one another, since neighbours such as hips and thighs overlap
        // in the starting pose.
        root.Runtime.Physics.Layers.Ignore(Layer, Layer);
        (root.Layer, root.Transform.Position) = (Layer, position);
        var hips = Bone(root, new Vector3(0, 0.9f, 0), new Vector3(0.45f, 0.25f, 0.25f), 0, 3);
        var chest = Socket(Bone(hips.Object, new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.4f, 0.28f), 0.2f, 3), 25);
        Socket(Bone(chest.Object, new Vector3(0, 0.42f, 0), new Vector3(0.35f), 0.18f, 1), 35);
        foreach (var side in new[] { -1, 1 })
        {
            // 0.33 is half the chest's width of 0.5 plus the limb's radius of 0.08, so the arm
            // hangs right beside the chest.
            var arm = Socket(Limb(chest, new Vector3(side * 0.33f, 0.35f, 0), 0.3f), 85);
            Hinge(Limb(arm, new Vector3(0, -0.3f, 0), 0.3f), -120, 0);
            var thigh = Socket(Limb(hips, new Vector3(side * 0.13f, -0.1f, 0), 0.4f), 60);
            Knees.Add(Hinge(Limb(thigh, new Vector3(0, -0.4f, 0), 0.4f), 0, 120));
        }
    });

    public List<RigidBody> Bones { get; } = [];

    public List<RigidBody> Knees { get; } = [];

    /// <summary>The furthest that a bone has come away from its place on its parent.</summary>
    public float Stretch => RestPositions.Skip(1).Max(
        rest => Vector3.Distance(rest.Value, rest.Key.Transform.LocalPosition));

    /// <summary>
    /// Local offsets by bone. Stretch skips the first, the hips, because they have no joint and
    /// move freely under the root.
    /// </summary>
    private Dictionary<RigidBody, Vector3> RestPositions { get; } = [];

    /// <summary>
    /// Both switches must change together: a limp bone collides and is simulated, a held one does
    /// neither.
    /// </summary>
    public void SetLimp(bool isLimp)
    {
        foreach (var bone in Bones)
            (bone.Object.Get<Collider>().Enabled, bone.IsKinematic) = (isLimp, !isLimp);
    }

    private static RigidBody ParentOf(RigidBody bone) => bone.Object.Parent!.Get<RigidBody>();

    private static RigidBody Socket(RigidBody bone, float swing)
    {
        bone.Object.Add(new BallJoint { ConnectedBody = ParentOf(bone), SwingLimit = swing, TwistLimit = 25 });
        return bone;
    }

    private static RigidBody Hinge(RigidBody bone, float min, float max)
    {
        bone.Object.Add(new HingeJoint { ConnectedBody = ParentOf(bone), MinAngle = min, MaxAngle = max });
        return bone;
    }

    /// <summary>
    /// The centre lies half a length below the pivot, so a limb turns about its top end, and a
    /// child placed at -length joins on at the lower end.
    /// </summary>
    private RigidBody Limb(RigidBody parent, Vector3 position, float length) => Bone(
        parent.Object, position, new CapsuleCollider { Radius = 0.08f, Height = length }, -length / 2, 0.8f);

    private RigidBody Bone(SceneObject parent, Vector3 position, Vector3 size, float middle, float mass) =>
        Bone(parent, position, new BoxCollider { Size = size }, middle, mass);

    private RigidBody Bone(SceneObject parent, Vector3 position, ConvexCollider collider, float middle, float mass)
    {
        var bone = parent.AddChild("Bone", position).Add(new RigidBody { IsKinematic = true, Mass = mass });
        (collider.Centre, collider.Enabled) = (new Vector3(0, middle, 0), false);
        bone.Object.Add(collider);
        Bones.Add(bone);
        RestPositions[bone] = position;
        return bone;
    }
}
