namespace Features._TheGame.Rails;

using Features.Framework.NetworkData;
using Trundle.Engine.Physics;

/// <summary>A body that rolls freely until it comes near a rail, and then rides it.</summary>
public struct Cart
{
    public RigidBody rigidbody;
    public Collider attachedCollider;
    public Collider detachedCollider;

    /// <summary>Off the rails, the room that a seated rider takes above the body; none on a cart without one.</summary>
    public Collider? riderCollider;

    /// <summary>From -1 (brake, then reverse) to 1 (full throttle).</summary>
    public float input;

    /// <summary>Seconds until the next look for a rail.</summary>
    public float TryAttachTime;
}

public sealed class CartProvider : Provider<Cart>;

/// <summary>Where a cart is on its track and what acts on it there. Vectors are in world coordinates.</summary>
public struct AttachedToRails
{
    public Entity railsContainer;

    /// <summary>+1 when the cart's front points towards the spline's last knot, otherwise -1.</summary>
    public int direction;

    public int splineIndex;
    public float splinePosition;

    /// <summary>Metres a second, positive towards the spline's last knot.</summary>
    public float currentSpeed;

    public Vector3 gravityForce;
    public Vector3 forcesSum;
    public Vector3 position;
    public Vector3 tangent;
    public Vector3 normal;
    public float curvature;

    /// <summary>Points away from the bend's centre; zero on straight track.</summary>
    public Vector3 curvatureNormal;

    public float tiltAngle;
    public Vector3 tiltPoint;
    public bool detach;
    public bool detachUp;
    public bool detachEnd;

    /// <summary>Metres by which a crest has lifted the cart.</summary>
    public float addOffset;

    /// <summary>Metres by which the cart rides high in a dip or a banked bend.</summary>
    public float curvOffset;

    public float tiltAngleVisual;

    /// <summary>
    /// Seconds of this frame in which physics moved the cart, free, before it attached; the motion rides the rest.
    /// </summary>
    public float secondsOffRails;

    /// <summary>The cart's rotation on the rails, without its tilt.</summary>
    public readonly Quaternion Rotation => Rotations.LookRotation(tangent * direction, normal);
}

/// <summary>The cart is on rails, so its body must be kinematic on every peer.</summary>
[NetSync(SyncMode.OnChange)]
public struct KinematicCart;

public struct AttachForKinematicProcessed;

/// <summary>For <see cref="Time"/> more seconds, no force lifts, tilts or throws off the cart.</summary>
public struct StickyCart
{
    public float Time;
}

/// <summary>Keeps a cart that has just left the rails from catching them again at once.</summary>
public struct BlockAttach;

/// <summary>Scales the forces that a cart bears before it is thrown off; 1 is the normal difficulty.</summary>
public struct CartSystemControl
{
    public float DetachMultiplier;
}

/// <summary>Takes a cart off the rails. On a free cart it waits for the next attach.</summary>
public struct DetachSelfRequest
{
    public bool AddImpulse;
    public Vector3 Impulse;
}

public struct CartAttachedEvent
{
    public Entity Cart;
}

public struct CartDetachedEvent
{
    public Entity Cart;
    public Entity RailsContainer;
    public float SplinePosition;
    public Vector3 WorldPosition;
    public Quaternion Rotation;
}
