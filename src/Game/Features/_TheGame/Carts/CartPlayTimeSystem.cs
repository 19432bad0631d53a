/*
 * Compares the play time on the first PlayTime entity with the threshold of each available cart on
 * every tick. Owned carts are skipped, and a successful grant creates a CartOwnedEvent. Without a
 * PlayTime entity nothing happens.
 */
namespace Features._TheGame.Carts;

using Features.Gameplay.Inventory;
using Features.Gameplay.PlayTime;

/// <summary>Grants the carts that are earned by playing long enough.</summary>
public sealed class CartPlayTimeSystem(CartsConfig config, InventoryState inventory) : UpdateSystem
{
    private const long SecondsPerMinute = 60;

    private Query _clocks = null!;
    private Store<PlayTime> _playTimes = null!;

    public override void OnSystemSetup()
    {
        _clocks = World.Query().With<PlayTime>().Build();
        _playTimes = World.Store<PlayTime>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_clocks.TryFirst(out var clock))
            return;

        var playedSeconds = _playTimes.Get(clock).TotalSeconds;
        foreach (var cart in config.AvailableCarts)
        {
            // A cart with playTimeMin 30 is earned from 1800 seconds on, and one with 0 at once.
            var isEarned = cart.sourceType == CartSourceType.Playtime
                && playedSeconds >= cart.playTimeMin * SecondsPerMinute;
            if (isEarned && !inventory.IsOwned(cart.id) && inventory.Grant(cart.id))
                World.CreateEntity(new CartOwnedEvent { CartName = cart.id });
        }
    }
}
