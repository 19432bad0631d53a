namespace Features._TheGame.Specific;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Physics;
using Features.Gameplay.Analytics;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Seat;
using Trundle.Engine.Characters;
using Trundle.Engine.Networking;
using Trundle.Engine.Physics;

/// <summary>Makes a seated character ride with its seat, and lets it go when it jumps or is thrown out.</summary>
public sealed class PlayerSeatSystem : UpdateSystem
{
    private const float SitLiftMetres = 1;
    private const float LeaveLiftMetres = 2;
    private const float OwnershipHandBackSeconds = 0.25f;

    /// <summary>A cart slower than this, in metres a second, is left by stepping out beside it.</summary>
    private const float AtRestSpeed = 0.5f;

    /// <summary>From the seat's middle: clear of a cart's side and of a buffer's bed, struts and bumpers.</summary>
    private const float StepAsideMetres = 1.9f;

    /// <summary>Over the seat, where a look along the cart's side starts: above its rim, below the head.</summary>
    private const float SideLookLiftMetres = 1.2f;

    /// <summary>Below the seat: further down there is no ground to step out onto, as beside a bridge.</summary>
    private const float StepDownMetres = 3;

    /// <summary>Round a walker's legs and head, the room that must be free of solids where one steps out.</summary>
    private const float StandingRadius = 0.3f;

    private const float LegsLiftMetres = 0.1f;
    private const float HeadHeightMetres = 1.5f;

    private static readonly Collider[] Crowding = new Collider[1];

    private Query _justSeated = null!;
    private Query _leaving = null!;
    private Query _riders = null!;
    private Store<CharacterInput> _inputs = null!;
    private Store<LeaveSeatSelfRequest> _leaveRequests = null!;

    public override void OnSystemSetup()
    {
        _justSeated = World.Query().With<Character>().With<SittingInPlace>().Without<CharSitProcessed>().Build();
        _leaving = World.Query().With<Character>().With<SeatLeaveSelfEvent>().Build();
        _riders = World.Query().With<Character>().With<SittingInPlace>().With<CharacterInput>().Build();
        _inputs = World.Store<CharacterInput>();
        _leaveRequests = World.Store<LeaveSeatSelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var character in _justSeated)
            Sit(character, character.Get<SittingInPlace>().SeatPlace.Value.Entity);
        foreach (var character in _leaving)
            Leave(character, character.Get<SeatLeaveSelfEvent>().SeatPlace);

        foreach (var rider in _riders)
        {
            if (_inputs.Get(rider).JumpPressed || TumblingSkinOf(rider) is not null)
                _leaveRequests.Set(rider);
        }
    }

    private static Transform? TumblingSkinOf(Entity character) =>
        character.Has<RagdollOwner>() && character.Get<RagdollOwner>().Ragdoll is var rig && rig.Has<RagdollActive>()
            ? rig.Get<SceneObjectComp>().Transform
            : null;

    private void Sit(Entity character, Entity seat)
    {
        character.Info(character.IsPeersCharacter(), "another peer's character sit", "character sit");
        character.Add<CharSitProcessed>();

        // A peer's delta may name any entity as the seat.
        if (!seat.Has<SceneObjectComp>() || !seat.Has<SeatPlace>())
            return;

        character.Add(new PlayerSittingInPlace { previousParent = character.Get<SceneObjectComp>().Transform.Parent });
        StopWalking(character.Get<Character>().character);
        SetCameraAutoAlign(character, true);

        if (!seat.Has<NetObject>() || character.Get<NetObject>().NetworkObject is not { IsOnServer: true } rider)
            return;

        // A player who changes seats before the last hand-back has no owner just now.
        var owner = rider.Owner ?? character.PlayerConnection();
        ReparentChar(rider, seat.Get<NetObject>().NetworkObject, seat.Get<SeatPlace>().SitRoot, owner).Forget();
        ShareTag<AnalyticsTriggerActivator>(character, seat);
        ShareTag<TimerTriggerActivator>(character, seat);
        if (character.Has<PlayerCharacter>())
            World.Store<PlayerCart>().Set(seat);
    }

    private static void StopWalking(CharacterMotor motor)
    {
        motor.SetMovementMode(MovementMode.None);
        motor.Pause();
        motor.Body.Interpolate = false;
        motor.Teleport(motor.Position + Vector3.UnitY * SitLiftMetres);
    }

    private static async Task ReparentChar(
        NetworkObject rider, NetworkObject seat, Transform sitRoot, NetworkConnection? owner)
    {
        rider.RemoveOwnership();
        rider.SetParent(seat);
        rider.Transform.LocalPosition = sitRoot.LocalPosition;
        rider.Transform.LocalRotation = sitRoot.LocalRotation;

        await Flow.Delay(OwnershipHandBackSeconds);

        // A guest that left meanwhile took only what it owned, and the server would keep its cart for nobody.
        if (owner is { IsActive: false })
        {
            if (!seat.IsDestroyed)
                seat.Object.Destroy();
            return;
        }

        if (!seat.IsDestroyed)
            seat.GiveOwnership(owner, includeNested: true);

        // A rider who has jumped out meanwhile is no longer nested in the seat, and would stay without an owner.
        if (!rider.IsDestroyed && rider.Parent is null)
            rider.GiveOwnership(owner);
    }

    /// <summary>Lets the seat set off the triggers that its rider would set off on foot.</summary>
    private void ShareTag<T>(Entity character, Entity seat) where T : struct
    {
        if (character.Has<T>())
            World.Store<T>().Set(seat);
    }

    private static void Leave(Entity character, Entity seat)
    {
        character.Info(character.IsPeersCharacter(), "another peer's player leave", "player leave");
        SetCameraAutoAlign(character, false);

        var motor = character.Get<Character>().character;
        var transform = character.Get<SceneObjectComp>().Transform;
        var target = transform.Position;
        if (character.Has<PlayerSittingInPlace>())
        {
            seat.Remove<AnalyticsTriggerActivator>();
            seat.Remove<TimerTriggerActivator>();
            seat.Remove<PlayerCart>();

            target = ExitOf(transform, seat);
            var parent = character.Get<PlayerSittingInPlace>().previousParent;
            transform.SetParent(parent is { Object.IsDestroyed: false } ? parent : null);

            // A rider thrown in its seat has left its skin under the cart, to be dragged along and destroyed with it.
            TumblingSkinOf(character)?.SetParent(transform.Parent);
            motor.SetRotation(Quaternion.Identity);
            motor.Teleport(target);
            character.Remove<PlayerSittingInPlace>();
        }

        character.Remove<CharSitProcessed>();
        EnableCharacterMovementAsync(character, motor, target).Forget();
    }

    /// <summary>
    /// Beside a cart at rest, on its left, where the way on foot leaves a line's end past its buffer, or else on its
    /// right; from a moving cart, or one with no room beside it, over the rider's head, unless a toppled cart would put
    /// that underground or in a wall.
    /// </summary>
    private static Vector3 ExitOf(Transform rider, Entity seat)
    {
        var solids = LayerMask.Of(GameLayers.Default, GameLayers.Ground, GameLayers.Obstacle);
        if (IsAtRest(seat))
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                if (BesideOf(rider, side, solids) is { } beside)
                    return beside;
            }
        }

        var overHead = rider.Position + rider.Up * LeaveLiftMetres;
        var above = rider.Position + Vector3.UnitY * LeaveLiftMetres;
        var way = overHead - above;
        return Runtime.Current.Physics.Raycast(above, way, way.Length(), out _, solids) ? above : overHead;
    }

    private static bool IsAtRest(Entity seat) =>
        seat.Has<AttachedToRails>() && MathF.Abs(seat.Get<AttachedToRails>().currentSpeed) < AtRestSpeed;

    /// <summary>
    /// Ground beside the seat that nothing solid walls off from it, with room to stand; null where there is none.
    /// </summary>
    private static Vector3? BesideOf(Transform rider, float side, LayerMask solids)
    {
        var physics = Runtime.Current.Physics;
        var aside = rider.Right.Horizontal();
        if (aside == Vector3.Zero)
            return null;

        var look = rider.Position + Vector3.UnitY * SideLookLiftMetres;
        var way = aside.Normalized() * side;
        if (physics.Raycast(look, way, StepAsideMetres, out _, solids))
            return null;

        var over = look + way * StepAsideMetres;
        var depth = SideLookLiftMetres + StepDownMetres;
        if (!physics.Raycast(over, -Vector3.UnitY, depth, out var ground, solids))
            return null;

        var legs = ground.Point + Vector3.UnitY * (StandingRadius + LegsLiftMetres);
        var head = ground.Point + Vector3.UnitY * HeadHeightMetres;
        var isRoomy = physics.OverlapSphere(legs, StandingRadius, Crowding, solids) == 0
            && physics.OverlapSphere(head, StandingRadius, Crowding, solids) == 0;
        return isRoomy ? ground.Point : null;
    }

    private static async Task EnableCharacterMovementAsync(Entity character, CharacterMotor motor, Vector3 target)
    {
        await Flow.NextPhysicsStep();
        if (!IsOnFoot(character))
            return;

        motor.SetMovementMode(MovementMode.Walking);

        // Another peer's character is moved by its poses, which this peer does not smooth.
        motor.Body.Interpolate = !character.IsPeersCharacter();
        motor.Resume();

        await Flow.NextPhysicsStep();
        if (IsOnFoot(character))
            motor.Teleport(target);
    }

    private static bool IsOnFoot(Entity character) => character.IsAlive && !character.Has<SittingInPlace>();

    private static void SetCameraAutoAlign(Entity character, bool isOn)
    {
        if (character.Has<CharacterController>())
            character.Get<CharacterController>().controller.AutoAlignCamera = isOn;
    }
}
