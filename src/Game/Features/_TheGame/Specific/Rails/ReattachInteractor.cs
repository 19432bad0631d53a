/*
 * Links the reattach button's protocol to the world and the saved state. Init builds the query and
 * store that Update reads, so it must run first; Update then mirrors whether an offer is open and
 * its seconds left. A press sends the price flags as currently shown, and the price is worked out
 * again after a press or a newly owned item.
 */
namespace Features._TheGame.Specific.Rails;

using Features.Gameplay.Inventory;
using Features.Gameplay.Viper;
using Features.Gameplay.Wallet;

/// <summary>Shows the open offer with its price, and turns a press into a request. The first is free.</summary>
public sealed class ReattachInteractor(
    Lifetime lifetime,
    SpecificState state,
    WalletState wallet,
    InventoryState inventory) : Interactor<ReattachProtocol>(lifetime)
{
    public const string FreeReattachItem = "free_reattach";

    private Query _openOffers = null!;
    private Store<ReattachReady> _ready = null!;

    public void Init(World world)
    {
        _openOffers = world.Query().With<DetachData>().With<ReattachReady>().Build();
        _ready = world.Store<ReattachReady>();

        wallet.Tickets.Advise(Lifetime, tickets => Protocol.TicketsMode.Value = tickets > 0);
        Protocol.Clicked.Advise(Lifetime, _ => Press(world));
        inventory.OwnedItems.Added.Advise(Lifetime, _ => ShowPrice());
        ShowPrice();
    }

    public void Update()
    {
        Protocol.Visible.Value = _openOffers.TryFirst(out var offer);
        if (_ready.TryGet(offer, out var ready))
            Protocol.Time.Value = ready.Time;
    }

    private void Press(World world)
    {
        // The flags are read before ShowPrice changes them: the very first press goes out with
        // ForFree true, and only afterwards does NoAds turn false, unless the free item is owned.
        world.CreateEntity(new ReattachForRewardRequest
        {
            ForFree = Protocol.NoAds.Value,
            UseTickets = Protocol.TicketsMode.Value,
        });

        if (!state.ReattachWithNoAdsWasShown)
        {
            state.ReattachWithNoAdsWasShown = true;
            state.MarkDirty();
        }

        ShowPrice();
    }

    private void ShowPrice()
    {
        var isFirstOffer = !state.ReattachWithNoAdsWasShown;
        Protocol.ShowFinger.Value = isFirstOffer;
        Protocol.NoAds.Value = isFirstOffer || inventory.IsOwned(FreeReattachItem);
    }
}
