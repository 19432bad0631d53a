namespace Features._TheGame.RailsUi.Menus;

using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;

/// <summary>Finds the one way in which each item of a menu is offered, and keeps its labels true to it.</summary>
public sealed class ItemOffers(Lifetime lifetime, IAPManager store, RewardsManager rewards, InventoryCatalog catalog)
{
    private readonly Dictionary<OwnableItemProtocol, Action> _getActions = [];

    /// <summary>Ways for coins and ads come at once, so that they don't depend on the store being up.</summary>
    public async Task Offer(IReadOnlyList<OwnableItemProtocol> items)
    {
        foreach (var item in items)
            OfferFirstWay(item);

        // A store that stays down must not keep the items of every closed menu.
        await store.ProductsReady.WaitAsync(lifetime);
        foreach (var item in items.Where(item => !_getActions.ContainsKey(item)))
            OfferProduct(item);
    }

    /// <summary>Starts to obtain the item; false when it is not on offer.</summary>
    public bool TryGet(OwnableItemProtocol item)
    {
        if (!_getActions.TryGetValue(item, out var get))
            return false;

        get();
        return true;
    }

    private void OfferFirstWay(OwnableItemProtocol item)
    {
        if (!catalog.GetItemWays(item.Id, out var ways) || ways is not [var way, ..])
            return;

        _getActions[item] = way.GetAction;
        item.Payment.Value = way.Payment;
        way.GetText.Advise(lifetime, text => item.CustomGetKey.Value = text);
        way.DescriptionText.Advise(lifetime, text => item.CustomDescriptionKey.Value = text);
    }

    private void OfferProduct(OwnableItemProtocol item)
    {
        if (!rewards.TryGetRewardWithItem(item.Id, out var reward)
            || !store.TryGetProductIdByReward(reward.rewardId, out var productId))
        {
            return;
        }

        _getActions[item] = () => store.PurchaseAsync(productId).Forget();
        item.Payment.Value = PaymentKind.Money;
        item.CustomGetKey.Value = "Label/Purchase";
        if (store.GetProductInfo(productId) is { LocalizedPriceString: { } price })
            item.CustomDescriptionKey.Value = price;
    }
}
