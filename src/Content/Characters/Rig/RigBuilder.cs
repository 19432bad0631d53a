/*
 * Hangs one child object per bone below the root and gives each its mesh; AddFigure stops there,
 * while BuildSkin goes on to add bodies, colliders, joints and a ball for the ragdoll. Bodies
 * start kinematic, and colliders and the weld start disabled, so the animator has the figure to
 * itself at first. Bodies must exist before the joints and the ball, which look them up. On
 * physics steps BallTether and RagdollSettler watch the kinematic flags and react when the ragdoll
 * is let go.
 */
namespace Trundle.Content.Characters.Rig;

using Features.Framework.Physics;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Skins;
using Trundle.Content.Triggers;
using Trundle.Engine.Animation;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>Builds a jointed figure from an outfit's meshes: merely animated, or a skin with a ragdoll.</summary>
public static class RigBuilder
{
    private const float ViewDistance = 140;
    /// <summary>
    /// The bones weigh 1.77 together, so the ball has almost half of the ragdoll's mass.
    /// </summary>
    private const float BallMass = 1.5f;
    private const float BallRadius = 0.17f;
    private const float Friction = 0.8f;

    /// <summary>Adds the bones and the animator that plays the characters' clips on them.</summary>
    public static Animator AddFigure(this SceneObject root, FigureMeshes meshes, float startPhase = 0)
    {
        // Parents come first in Bones, so ObjectOf finds the parent already in place.
        foreach (var bone in Skeleton.Bones)
        {
            var parent = bone.Parent is null ? root : root.ObjectOf(bone.Parent);
            parent.AddChild(bone.Name, bone.Offset)
                .Add(new MeshRenderer { Mesh = meshes[bone], ViewDistance = ViewDistance });
        }

        return root.Add(new Animator { Controller = FigureClips.Controller, StartPhase = startPhase });
    }

    public static void BuildSkin(SceneObject root, FigureMeshes meshes, float startPhase = 0)
    {
        var animator = root.AddFigure(meshes, startPhase);
        var provider = root.Add(new SkinProvider { Value = new Skin { animator = animator } });
        // Bodies and colliders both follow the order of Skeleton.Bones, so the same index in each
        // means the same bone.
        var bodies = Skeleton.Bones.Select(bone => AddBody(root.ObjectOf(bone), bone.Mass)).ToArray();
        var colliders = Skeleton.Bones.Select(bone => AddCollider(root.ObjectOf(bone), bone)).ToArray();
        AddJoints(root);

        var hips = root.ObjectOf(Skeleton.Hips);
        var ball = AddBall(hips, bodies);
        // The hips must stay first, because the settler reads Bodies[0] to tell whether the
        // ragdoll is loose. The ball joins the list since it has to be slowed with the bones.
        root.Add(new RagdollSettler { Bodies = [.. bodies, ball.Get<RigidBody>()] });

        // Triggers take one entry a frame, so only the heavy ball sets them off, not every flailing limb.
        ball.LinkCollider(provider);
        root.ObjectOf(Skeleton.Head).ReportCollisions(provider);
        hips.ReportCollisions(provider);

        root.Add(new RagdollProvider
        {
            Value = new Ragdoll
            {
                animator = animator,
                hipsRoot = hips,
                rigRoot = root,
                colliders = colliders,
                bodies = bodies,
                ballCollider = ball.Get<Collider>(),
                ballBody = ball.Get<RigidBody>(),
            },
        });
    }

    /// <summary>
    /// The ! checks nothing at run time, so this is just for bones that AddFigure has already hung
    /// below the root.
    /// </summary>
    private static SceneObject ObjectOf(this SceneObject root, Bone bone) => root.FindChild(bone.Name)!;

    private static RigidBody AddBody(SceneObject part, float mass)
    {
        part.Layer = GameLayers.Physics;
        return part.Add(new RigidBody { Mass = mass, IsKinematic = true, Friction = Friction });
    }

    private static Collider AddCollider(SceneObject part, Bone bone) =>
        part.Add(new BoxCollider { Centre = bone.Centre, Size = bone.Size, Enabled = false });

    private static SceneObject AddBall(SceneObject hips, RigidBody[] bones)
    {
        var ball = hips.AddChild("Ball");
        var body = AddBody(ball, BallMass);
        ball.Add(new SphereCollider { Radius = BallRadius, Enabled = false });
        // Stays off while the ball is kinematic; BallTether switches it on in the physics step
        // that finds the ball in play.
        var weld = ball.Add(new FixedJoint { ConnectedBody = hips.Get<RigidBody>(), Enabled = false });
        ball.Add(new BallTether { Ball = body, Weld = weld, Bones = bones });
        return ball;
    }

    private static void AddJoints(SceneObject root)
    {
        // The axis points from the joint along the bone: up for chest and head, down for arms and
        // thighs.
        root.AddSocket(Skeleton.Chest, Vector3.UnitY, swing: 25, twist: 25);
        root.AddSocket(Skeleton.Head, Vector3.UnitY, swing: 30, twist: 50);
        foreach (var (arm, forearm, _) in Skeleton.Arms)
        {
            root.AddSocket(arm, -Vector3.UnitY, swing: 110, twist: 45);
            // A negative X angle bends forward, so the elbow folds forward only; the knee's range
            // of 0 to 120 folds it back.
            root.AddHinge(forearm, min: -120, max: 0);
        }

        foreach (var (thigh, shin, _) in Skeleton.Legs)
        {
            root.AddSocket(thigh, -Vector3.UnitY, swing: 65, twist: 20);
            root.AddHinge(shin, min: 0, max: 120);
        }
    }

    /// <summary>
    /// Needs a bone with a parent, whose body it connects to; the hips have none and so get no
    /// joint here.
    /// </summary>
    private static void AddSocket(this SceneObject root, Bone bone, Vector3 axis, float swing, float twist) =>
        root.ObjectOf(bone).Add(new BallJoint
        {
            ConnectedBody = root.ObjectOf(bone.Parent!).Get<RigidBody>(),
            Axis = axis,
            SwingLimit = swing,
            TwistLimit = twist,
        });

    private static void AddHinge(this SceneObject root, Bone bone, float min, float max) =>
        root.ObjectOf(bone).Add(new HingeJoint
        {
            ConnectedBody = root.ObjectOf(bone.Parent!).Get<RigidBody>(),
            Axis = Vector3.UnitX,
            MinAngle = min,
            MaxAngle = max,
        });
}
