/*
 * Copies the forward axis of a seat's occupant into the cart's input on every tick, and zeroes
 * that input for carts whose seat has no SeatBusy, so that the last throttle does not outlive the
 * ride.
 */
namespace Features._TheGame.Specific.Rails;

using Features._TheGame.Rails;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

/// <summary>Gives each cart its rider's forward input as throttle, and an empty cart none.</summary>
public sealed class CartInputSystem : UpdateSystem
{
    private Query _takenCarts = null!;
    private Query _emptyCarts = null!;
    private Store<Cart> _carts = null!;
    private Store<SeatBusy> _busy = null!;
    private Store<CharacterInput> _inputs = null!;

    public override void OnSystemSetup()
    {
        _takenCarts = World.Query().With<Cart>().With<SeatPlace>().With<SeatBusy>().Build();
        _emptyCarts = World.Query().With<Cart>().With<SeatPlace>().Without<SeatBusy>().Build();
        _carts = World.Store<Cart>();
        _busy = World.Store<SeatBusy>();
        _inputs = World.Store<CharacterInput>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var cart in _takenCarts)
        {
            // An occupant without CharacterInput leaves the input as it was, because the loop
            // below resets only carts without SeatBusy.
            if (_inputs.TryGet(_busy.Get(cart).Who.Value.Entity, out var rider))
                _carts.Get(cart).input = rider.Move.Y;
        }

        foreach (var cart in _emptyCarts)
            _carts.Get(cart).input = 0;
    }
}
