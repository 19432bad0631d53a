/*
 * Turns an accepted reattach offer into a new cart with the player seated in it. A press is
 * settled by the free flag, a ticket or an ad; the first two reattach at once, while an ad parks
 * the offer until its reward event comes. Reattaching creates a Bind entity, sends it along with
 * the cart and character spawn requests, and removes the offer. Later ticks poll that entity until
 * it holds both results, then ask the character to sit, which also tells the held camera whom to
 * wait for.
 */
namespace Features._TheGame.Specific.Rails;

using Features._TheGame.Carts;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.NetworkData;
using Features.Framework.States;
using Features.Gameplay.Ads;
using Features.Gameplay.Seat;
using Features.Gameplay.Wallet;
using Trundle.Engine.Networking;

/// <summary>Offers a derailed player a new cart where the old one left the rails, and takes the payment.</summary>
public sealed class CartReattachSystem(CartsConfig cartsConfig, SpecificConfig config, CoreState states) : UpdateSystem
{
    private ReattachOffer _offer = null!;
    private ReattachCamera _camera = null!;
    private Query _binds = null!;
    private Query _presses = null!;
    private Query _rewards = null!;

    public override void OnSystemSetup()
    {
        _offer = new ReattachOffer(World, cartsConfig.reattachTime);
        _camera = new ReattachCamera(World);
        _binds = World.Query().With<Bind>().Build();
        _presses = World.Query().With<ReattachForRewardRequest>().Build();
        _rewards = World.Query().With<RewardBind>().With<AdsRewardedEvent>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        _offer.Tick(deltaTime);
        _camera.Tick();
        foreach (var bind in _binds)
            SeatPlayerOnceBothArrive(bind);

        foreach (var press in _presses)
        {
            if (_offer.TryGetOpen(out var offer))
                Take(offer, press.Get<ReattachForRewardRequest>());
            // The press is removed even when no offer was open, so it cannot take a later offer.
            World.RemoveEntity(press);
        }

        foreach (var reward in _rewards)
        {
            Log.Info("rewarded");
            // Without its RewardBind the entity no longer matches the rewards query, so one ad
            // pays for one reattach.
            reward.Remove<RewardBind>();
            // The offer may have gone while the ad played, for instance with its cart; the reward
            // then spawns nothing.
            if (_offer.TryGetWaiting(out var offer))
                ReattachWaitCart(offer);
        }
    }

    private void SeatPlayerOnceBothArrive(Entity bind)
    {
        var hasCart = World.Store<CartSpawnBind>().TryGet(bind, out var cart);
        var hasPlayer = World.Store<PlayerSpawnBind>().TryGet(bind, out var player);
        // Whichever arrived first is checked while the other is awaited: a dead cart or character
        // ends the bind, as the pair can no longer be completed.
        var isEitherGone = (hasCart && !cart.CartEntity.IsAlive) || (hasPlayer && !player.PlayerEntity.IsAlive);
        if (isEitherGone || (hasCart && hasPlayer && TrySeat(player.PlayerEntity, cart.CartEntity)))
            World.RemoveEntity(bind);
    }

    private bool TrySeat(Entity player, Entity cart)
    {
        Log.Info("Can bind player to cart");
        // The sit request names the seat by its NetData entity, so until the cart has that, false
        // keeps the bind for another try next tick.
        if (!cart.Has<NetData>())
            return false;

        World.Store<SitSelfRequest>().Set(player, new() { seatPlace = cart.Get<NetData>().SelfEntity });
        World.Store<StickyCart>().Set(cart, new() { Time = config.stickyTime });
        _camera.ReleaseOnceSeated(player);
        return true;
    }

    private void Take(Entity offer, ReattachForRewardRequest press)
    {
        // Free is tested first, so a press with both flags set spends no ticket. A ticket press
        // whose spending fails matches neither branch: the offer stays open and no ad is shown.
        if (press.ForFree || (press.UseTickets && TrySpendTicket()))
        {
            ReattachWaitCart(offer);
        }
        else if (!press.UseTickets)
        {
            // An ad that is closed early never answers.
            var bind = World.CreateEntity<RewardBind>();
            bind.Add(new DestroyOnDeleteComp { Entity = offer });
            World.CreateEntity(new ShowRewardRequest { Bind = bind });
            _offer.WaitForReward(offer);
        }
    }

    private bool TrySpendTicket() =>
        states.TryGetState<WalletState>(out var wallet) && wallet.TrySpend(WalletCurrencyType.Tickets, 1);

    private void ReattachWaitCart(Entity offer)
    {
        var bind = World.CreateEntity<Bind>();
        // This refers to the component inside the offer, so the offer is removed only after both
        // requests have been filled from it.
        ref var detach = ref offer.Get<DetachData>();
        SpawnCart(detach, bind);
        RespawnPlayer(bind, detach.Connection);
        // Hold clears the rider that the camera waits for, so it has to precede TrySeat, which
        // names the new one in a later tick.
        _camera.Hold();
        World.RemoveEntity(offer);
    }

    private void SpawnCart(in DetachData detach, Entity bind)
    {
        if (!states.TryGetState<CartsState>(out var carts))
            return;

        var cartId = cartsConfig.ChosenOrDefault(carts.CurrentCart);
        if (!cartsConfig.CartsById.ContainsKey(cartId))
            return;

        World.CreateEntity(new S_SpawnCartRequest
        {
            CartId = cartId,
            Position = detach.WorldPosition,
            Rotation = detach.Rotation,
            BindEntity = bind,
        });
    }

    private void RespawnPlayer(Entity bind, NetworkConnection? rider) =>
        World.CreateEntity(new S_PlayerRespawnRequest { BindEntity = bind, Connection = rider });

    /// <summary>Marks the entity on which the new cart and the new character of a reattach meet.</summary>
    public struct Bind;

    /// <summary>Marks the entity that receives the reward of a reattach's ad.</summary>
    public struct RewardBind;
}
