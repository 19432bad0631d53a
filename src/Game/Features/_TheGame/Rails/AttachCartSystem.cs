/*
 * Looks for rails near free carts and turns a cart that finds one into a riding cart. In a tick,
 * IsTimeToTry decides which carts look, TryAttach probes their path against the ready tracks, and
 * AttachToRails records the ride in AttachedToRails and marks the cart with KinematicCart. Blocks
 * whose timer has ended are lifted after that, so such a cart looks again from the next tick. A
 * last pass makes the bodies of marked carts kinematic. CartDetachSystem ends the ride.
 */
namespace Features._TheGame.Rails;

using Features.Framework.Core;
using Features.Framework.Network.Owners;
using Features.Gameplay.Timers;

/// <summary>Puts this peer's free carts on a rail that they come near, and makes riding carts kinematic.</summary>
public sealed class AttachCartSystem : UpdateSystem
{
    /// <summary>Metres: the reach of a rail, and the longest step between two probes along a cart's path.</summary>
    public const float AttachmentDistance = 0.3f;

    private const float RestingRetrySeconds = 0.35f;
    private const float StickySeconds = 0.5f;

    private Query _freeCarts = null!;
    private Query _cartsToMakeKinematic = null!;
    private Query _cartsToRelease = null!;
    private Query _tracks = null!;
    private Query _endedBlocks = null!;
    private Store<Cart> _carts = null!;
    private Store<SceneObjectComp> _objects = null!;
    private Store<Rails> _rails = null!;
    private Store<AttachForKinematicProcessed> _processed = null!;
    private Store<BlockAttach> _blocks = null!;

    public override void OnSystemSetup()
    {
        _freeCarts = World.Query().With<Cart>().With<SceneObjectComp>().With<NetOwner>()
            .Without<AttachedToRails>().Without<BlockAttach>().Build();
        _cartsToMakeKinematic = World.Query().With<Cart>().With<KinematicCart>()
            .Without<AttachForKinematicProcessed>().Build();
        _cartsToRelease = World.Query().With<Cart>().With<AttachForKinematicProcessed>()
            .Without<KinematicCart>().Build();
        _tracks = World.Query().With<Rails>().With<RailsReady>().Build();
        _endedBlocks = World.Query().With<Cart>().With<BlockAttach>().With<TimerEndSelfEvent>().Build();
        _carts = World.Store<Cart>();
        _objects = World.Store<SceneObjectComp>();
        _rails = World.Store<Rails>();
        _processed = World.Store<AttachForKinematicProcessed>();
        _blocks = World.Store<BlockAttach>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        var anyAttached = false;
        foreach (var cart in _freeCarts)
        {
            if (IsTimeToTry(ref _carts.Get(cart), deltaTime))
                anyAttached |= TryAttach(cart, deltaTime);
        }

        foreach (var cart in _endedBlocks)
            _blocks.Remove(cart);

        // The new KinematicCart marks must be committed for the pass below to see them in this
        // tick.
        if (anyAttached)
            World.Commit();
        EnableKinematicForAttachedCars();
    }

    private static bool IsTimeToTry(ref Cart cart, float deltaTime)
    {
        cart.TryAttachTime -= deltaTime;
        if (cart.TryAttachTime > 0)
            return false;

        // A resting cart waits 0.35 s. At 5 m/s and 0.02 s a tick the step is 0.1 m, so the wait
        // is 0.01 s, which the next tick of like length uses up. From 0.3 m a tick on, no wait is
        // set and the next tick tries for certain.
        var distance = cart.rigidbody.Velocity.Length() * deltaTime;
        if (distance <= 0)
            cart.TryAttachTime = RestingRetrySeconds;
        else if (distance < AttachmentDistance)
            cart.TryAttachTime = deltaTime / 2;
        return true;
    }

    /// <summary>Probes back along this frame's path, so that a fast cart cannot jump over a rail.</summary>
    private bool TryAttach(Entity cart, float deltaTime)
    {
        var path = _carts.Get(cart).rigidbody.Velocity * deltaTime;
        var steps = MathF.Ceiling(path.Length() / AttachmentDistance);
        // A path of 0.7 m gives three probes, at 0, 0.23 and 0.47 m behind the cart. A resting
        // cart, or one whose speed is not finite, gets a single probe, which keeps the divisions
        // below from dividing by zero.
        var probes = steps > 1 && float.IsFinite(steps) ? (int)steps : 1;
        var position = _objects.Get(cart).Transform.Position;

        // The first hit wins, by track, then probe, then spline; a nearer rail later in that order
        // is not weighed.
        foreach (var track in _tracks)
        {
            for (var probe = 0; probe < probes; probe++)
            {
                // The cart passed this probe as long ago as the motion has still to ride it on the rails.
                var secondsOffRails = deltaTime * (probes - probe) / probes;
                if (TryAttachAt(cart, track, position - path * probe / probes, secondsOffRails))
                    return true;
            }
        }

        return false;
    }

    private bool TryAttachAt(Entity cart, Entity track, Vector3 point, float secondsOffRails)
    {
        // RailsReady on the track is taken to mean that NativeSplines is set.
        var splines = _rails.Get(track).NativeSplines!;
        for (var i = 0; i < splines.Count; i++)
        {
            var job = new GetNearestJob { spline = splines[i], position = point };
            job.Execute();
            if (job.result.Distance <= AttachmentDistance)
            {
                AttachToRails(cart, track, job.result.T, i, secondsOffRails);
                return true;
            }
        }

        return false;
    }

    private void AttachToRails(Entity entity, Entity track, float t, int splineIndex, float secondsOffRails)
    {
        ref var cart = ref _carts.Get(entity);
        cart.attachedCollider.Enabled = true;
        cart.detachedCollider.Enabled = false;

        var velocity = cart.rigidbody.Velocity;
        var tangent = _rails.Get(track).splineContainer.WorldTangent(splineIndex, t);
        // Only the motion along the rail is kept: velocity (3, 0, 4) on tangent (0, 0, 1) gives 4,
        // and a cart moving the other way gets a negative speed.
        var speed = Vector3.Dot(tangent, velocity);
        // Facing is independent of speed: a cart that rolls backwards can have direction 1 and
        // speed -4. Exactly sideways counts as -1.
        var facing = Vector3.Dot(tangent, _objects.Get(entity).Transform.Forward);
        entity.Add(new AttachedToRails
        {
            railsContainer = track,
            splineIndex = splineIndex,
            splinePosition = t,
            currentSpeed = speed,
            direction = facing > 0 ? 1 : -1,
            secondsOffRails = secondsOffRails,
        });
        Log.Info(FormattableString.Invariant($"attach speed {velocity} {speed} dot {facing}"));

        // Only marks the cart; its body turns kinematic in EnableKinematicForAttachedCars, at the
        // end of the tick.
        World.Store<KinematicCart>().Set(entity);
        GiveGrace(entity);
        World.CreateEntity(new CartAttachedEvent { Cart = entity });
    }

    /// <summary>A reattached cart may be seated, with its longer grace, before it has attached.</summary>
    private void GiveGrace(Entity cart)
    {
        var sticky = World.Store<StickyCart>();
        // With 0.2 s left the grace is raised to 0.5 s; with 2 s left it stays.
        if (!sticky.TryGet(cart, out var grace) || grace.Time < StickySeconds)
            sticky.Set(cart, new StickyCart { Time = StickySeconds });
    }

    /// <summary>Runs for other peers' carts too. Only the owner's detach makes a body dynamic again.</summary>
    private void EnableKinematicForAttachedCars()
    {
        foreach (var cart in _cartsToMakeKinematic)
        {
            _carts.Get(cart).rigidbody.IsKinematic = true;
            // The mark takes the cart out of the query, so the body is set once for each ride.
            _processed.Add(cart);
        }

        // With the mark gone, the next ride can make the body kinematic again; IsKinematic itself
        // is not touched here.
        foreach (var cart in _cartsToRelease)
            _processed.Remove(cart);
    }
}
