/*
 * Carries the use of a spawn point through to a seated character over several steps. A use creates
 * an S_SpawnCartRequest and a bind entity that remembers the character. S_SpawnCartSystem answers
 * by adding CartSpawnBind to that bind, and SeatActivator then asks for the seat and removes the
 * bind. Separately, each tick tests the points that check for obstacles and updates their marks
 * and objects when the result changes.
 */
namespace Features._TheGame.Carts;

using Features._TheGame.Bots;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Framework.NetworkData;
using Features.Framework.Physics;
using Features.Gameplay.Seat;
using Trundle.Engine.Physics;

/// <summary>
/// Runs the cart spawn points: blocks the occupied ones, and seats a point's user in a new cart, which is never put
/// where another player stands. A bot there holds nobody up: the player's keys always take the cart, and a bot gets
/// none while a player is offered it, so that the two never make a cart each in the same room.
/// </summary>
public sealed class S_CartSpawnTriggerSystem(CartsConfig config) : UpdateSystem
{
    /// <summary>More than the players that can crowd round one spawn point.</summary>
    private const int MostBystanders = 16;

    /// <summary>
    /// One slot is enough, because IsOccupied only asks whether anything overlaps at all.
    /// </summary>
    private readonly Collider[] _overlaps = new Collider[1];
    /// <summary>
    /// Needs more than one slot, because some hits may be the character to be seated and have to be
    /// told apart from the others.
    /// </summary>
    private readonly Collider[] _bystanders = new Collider[MostBystanders];
    private Query _points = null!;
    private Query _usedPoints = null!;
    private Query _answeredBinds = null!;
    private Store<CartSpawnTrigger> _triggers = null!;
    private Store<CartTriggerBlocked> _blocked = null!;
    private PlayersPads _playersPads = null!;

    public override void OnSystemSetup()
    {
        _points = World.Query().With<CartSpawnTrigger>().Build();
        _usedPoints = World.Query().With<CartSpawnTrigger>().With<DistanceKeyTriggerActivatedSelfEvent>().Build();
        _answeredBinds = World.Query().With<CartSpawnBind>().With<CartTriggerBind>().Build();
        _triggers = World.Store<CartSpawnTrigger>();
        _blocked = World.Store<CartTriggerBlocked>();
        _playersPads = new PlayersPads(World);
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var point in _points)
            CheckObstacles(point);
        foreach (var point in _usedPoints)
        {
            var activator = point.Get<DistanceKeyTriggerActivatedSelfEvent>().activator;
            if (activator.Has<PlayerCharacter>() || !_playersPads.IsTaken(point))
                RequestCart(_triggers.Get(point), activator);
        }

        foreach (var bind in _answeredBinds)
            SeatActivator(bind);
    }

    private void CheckObstacles(Entity point)
    {
        ref var trigger = ref _triggers.Get(point);
        if (!trigger.CheckObstacles)
            return;

        var isBlocked = IsOccupied(trigger);
        // CartTriggerBlocked remembers the last result, so the steps below run only on a change. A
        // point that is free on its first check has no mark and returns here, which leaves its two
        // objects as they were set up.
        if (isBlocked == _blocked.Has(point))
            return;

        trigger.Active.SetActive(!isBlocked);
        trigger.Inactive.SetActive(isBlocked);
        if (isBlocked)
        {
            _blocked.Add(point);
            World.Store<DistanceKeyTriggerInactive>().Set(point);
        }
        else
        {
            _blocked.Remove(point);
            point.Remove<DistanceKeyTriggerInactive>();
        }
    }

    private bool IsOccupied(in CartSpawnTrigger trigger) => Runtime.Current.Physics.OverlapBox(
        trigger.spawnPoint.Position + trigger.CheckObstaclesOffset,
        trigger.CheckObstaclesHalfSize,
        trigger.spawnPoint.Rotation,
        _overlaps,
        config.spawnObstacleMask) > 0;

    /// <summary>Whether a player other than the one to be seated stands where the cart would appear.</summary>
    private bool IsSomeoneElseInTheWay(in CartSpawnTrigger trigger, Entity activator)
    {
        // Null when the character has no scene object; any player hit then counts as someone else.
        var seated = activator.Has<SceneObjectComp>() ? activator.Get<SceneObjectComp>().Transform : null;
        var count = Runtime.Current.Physics.OverlapBox(
            trigger.spawnPoint.Position + trigger.CheckObstaclesOffset,
            trigger.CheckObstaclesHalfSize,
            trigger.spawnPoint.Rotation,
            _bystanders,
            GameLayers.Players);
        // Only the first count entries come from this call; the rest of the reused array may still
        // hold colliders from an earlier one.
        foreach (var collider in _bystanders.AsSpan(0, count))
        {
            // A collider on the character's own object or below it does not count, since the user
            // may stand inside the box.
            if (seated is null || !collider.Transform.IsWithin(seated))
                return true;
        }

        return false;
    }

    private void RequestCart(in CartSpawnTrigger trigger, Entity activator)
    {
        // A refused use leaves neither a request nor a bind behind, so nothing is spawned later
        // once the place is clear.
        if (!activator.Has<CartOwner>() || IsSomeoneElseInTheWay(trigger, activator))
            return;

        var place = trigger.spawnPoint;
        // A character without a chosen cart gets the default one. Reverse turns the cart to face
        // against the point's forward and keeps its up direction. The bind is created along with
        // the request, so the answer has somewhere to go.
        World.CreateEntity(new S_SpawnCartRequest
        {
            CartId = config.ChosenOrDefault(activator.Get<CartOwner>().CurrentCartId),
            Position = place.Position,
            Rotation = Rotations.LookRotation(trigger.Reverse ? -place.Forward : place.Forward, place.Up),
            BindEntity = World.CreateEntity(new CartTriggerBind { Activator = activator }),
        });
    }

    private void SeatActivator(Entity bind)
    {
        var activator = bind.Get<CartTriggerBind>().Activator;
        var cart = bind.Get<CartSpawnBind>().CartEntity;
        // If the character or the cart is gone by now, nobody is seated and the bind is simply
        // removed.
        if (activator.IsAlive && cart.IsAlive)
        {
            // The seat request needs the cart's network data. Until that is there the bind stays
            // in the world, and the next tick tries again.
            if (!cart.Has<NetData>())
                return;
            // A seat request already on the character is left to stand, and the bind is still
            // removed.
            if (!activator.Has<SitSelfRequest>())
                activator.Add(new SitSelfRequest { seatPlace = cart.Get<NetData>().SelfEntity });
        }

        World.RemoveEntity(bind);
    }
}
