/*
 * Holds the offer as one entity with DetachData, whose stage is told by a second component:
 * ReattachDelay, then ReattachReady, then ReattachWaitReward if an ad is to pay. Tick drops an
 * offer whose cart is gone, handles derailings and returns to the rails, and then runs the timers.
 * The owner looks an offer up by stage and calls WaitForReward to move an open one on.
 */
namespace Features._TheGame.Specific.Rails;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Rails;
using Features.Gameplay.Seat;

/// <summary>The life of the reattach offer, from the player's derailing until it runs out or is withdrawn.</summary>
internal sealed class ReattachOffer(World world, float openSeconds)
{
    private const float DelaySeconds = 1;

    private readonly Query _offers = world.Query().With<DetachData>().Build();
    private readonly Query _delayed = world.Query().With<DetachData>().With<ReattachDelay>().Build();
    private readonly Query _open = world.Query().With<DetachData>().With<ReattachReady>().Build();
    private readonly Query _waiting = world.Query().With<DetachData>().With<ReattachWaitReward>().Build();
    private readonly Query _detaches = world.Query().With<CartDetachedEvent>().Build();
    private readonly Query _attaches = world.Query().With<CartAttachedEvent>().Build();

    public void Tick(float deltaTime)
    {
        DropIfCartIsGone();
        // Derailings come before attachments, so a cart that does both in one frame and ends on
        // the rails has its fresh offer withdrawn at once.
        foreach (var detach in _detaches)
            StartIfPlayerRides(detach.Get<CartDetachedEvent>());
        foreach (var attach in _attaches)
            WithdrawIfBackOnRails(attach.Get<CartAttachedEvent>().Cart);
        OpenAfterDelay(deltaTime);
        CountDown(deltaTime);
    }

    public bool TryGetOpen(out Entity offer) => _open.TryFirst(out offer);

    public bool TryGetWaiting(out Entity offer) => _waiting.TryFirst(out offer);

    public void WaitForReward(Entity offer)
    {
        // Without ReattachReady the countdown no longer reaches the offer, so it cannot run out
        // during an ad, and further presses don't find it open.
        offer.Remove<ReattachReady>();
        offer.Add<ReattachWaitReward>();
        world.Commit();
    }

    private void DropIfCartIsGone()
    {
        // This covers offers at any stage, including one that waits for an ad.
        if (_offers.TryFirst(out var offer) && !offer.Get<DetachData>().Cart.IsAlive)
            world.RemoveEntity(offer);
    }

    private void StartIfPlayerRides(CartDetachedEvent detach)
    {
        if (!detach.Cart.CarriesPlayer())
            return;

        // A new derailing replaces the previous offer whatever its stage, which keeps at most one
        // in the world.
        world.RemoveEntity(_offers.FirstOrEmpty());
        var offer = world.CreateEntity(new DetachData
        {
            Cart = detach.Cart,
            Connection = detach.Cart.Get<SeatBusy>().Who.Value.Entity.PlayerConnection(),
            RailsContainer = detach.RailsContainer,
            SplinePosition = detach.SplinePosition,
            WorldPosition = detach.WorldPosition,
            Rotation = detach.Rotation,
        });
        offer.Add(new ReattachDelay { Time = DelaySeconds });
        world.Commit();
    }

    // A cart can attach and be thrown off again within one frame; the offer then stands.
    private void WithdrawIfBackOnRails(Entity cart)
    {
        if (cart.Has<AttachedToRails>() && _offers.TryFirst(out var offer) && offer.Get<DetachData>().Cart == cart)
            world.RemoveEntity(offer);
    }

    private void OpenAfterDelay(float deltaTime)
    {
        // The condition itself counts down in the stored component: from 1 second with ticks of
        // 0.25, it leaves 0.75, 0.5 and 0.25, and the fourth tick reaches 0 and opens the offer.
        if (!_delayed.TryFirst(out var offer) || (offer.Get<ReattachDelay>().Time -= deltaTime) > 0)
            return;

        offer.Remove<ReattachDelay>();
        offer.Add(new ReattachReady { Time = openSeconds });
    }

    private void CountDown(float deltaTime)
    {
        if (_open.TryFirst(out var offer) && (offer.Get<ReattachReady>().Time -= deltaTime) <= 0)
            world.RemoveEntity(offer);
    }
}
