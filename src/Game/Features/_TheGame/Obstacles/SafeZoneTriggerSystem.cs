/*
 * Maintains IgnoreObstacleDetach, the mark that makes ObstacleHits spare a cart. Entry and exit
 * events on a zone name the visitor; Enter adds the zone to the cart's set and Exit takes it out.
 * The mark is on a cart only while its set holds a zone.
 */
namespace Features._TheGame.Obstacles;

using Features._TheGame.Rails;
using Features.Framework.Physics;

/// <summary>Keeps track of the safe zones that each cart is inside.</summary>
public sealed class SafeZoneTriggerSystem : UpdateSystem
{
    private Query _enteredZones = null!;
    private Query _exitedZones = null!;
    private Store<TriggerEnteredSelfEvent> _entries = null!;
    private Store<TriggerExitedSelfEvent> _exits = null!;
    private Store<Cart> _carts = null!;
    private Store<IgnoreObstacleDetach> _protected = null!;

    public override void OnSystemSetup()
    {
        _enteredZones = World.Query().With<SafeZoneTrigger>().With<TriggerEnteredSelfEvent>().Build();
        _exitedZones = World.Query().With<SafeZoneTrigger>().With<TriggerExitedSelfEvent>().Build();
        _entries = World.Store<TriggerEnteredSelfEvent>();
        _exits = World.Store<TriggerExitedSelfEvent>();
        _carts = World.Store<Cart>();
        _protected = World.Store<IgnoreObstacleDetach>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Entries go before exits, so a cart that enters and leaves a zone in the same tick ends
        // up outside it.
        foreach (var zone in _enteredZones)
            Enter(_entries.Get(zone).ColliderEntity, zone);
        foreach (var zone in _exitedZones)
            Exit(_exits.Get(zone).ColliderEntity, zone);
    }

    private void Enter(Entity cart, Entity zone)
    {
        if (!_carts.Has(cart))
            return;

        // The set is created with the first zone; later zones join it, and a repeated entry
        // changes nothing.
        if (_protected.Has(cart))
            _protected.Get(cart).Areas.Add(zone);
        else
            _protected.Add(cart).Areas = [zone];
    }

    private void Exit(Entity cart, Entity zone)
    {
        if (!_carts.Has(cart) || !_protected.Has(cart))
            return;

        var areas = _protected.Get(cart).Areas;
        areas.Remove(zone);
        // Zones may overlap: a cart in A and B that leaves A keeps the mark with one zone left,
        // and loses it on leaving B.
        if (areas.Count == 0)
            _protected.Remove(cart);
    }
}
