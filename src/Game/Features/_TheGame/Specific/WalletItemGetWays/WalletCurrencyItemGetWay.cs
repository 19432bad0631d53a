/*
 * Offers an item for wallet currency and keeps the texts that describe the offer. A purchase goes
 * through TryPurchase, which checks ownership, takes the price and grants the item. The texts are
 * rebuilt by RefreshTexts after a purchase and whenever the watched balance or the language
 * changes.
 */
namespace Features._TheGame.Specific.WalletItemGetWays;

using System.Globalization;
using Features.Gameplay.Inventory;
using Features.Gameplay.Wallet;

/// <summary>Sells one item for a price in a wallet currency.</summary>
public sealed class WalletCurrencyItemGetWay : IItemGetWay
{
    private readonly string _itemId;
    private readonly WalletCurrencyType _currencyType;
    private readonly int _price;
    private readonly WalletState _walletState;
    private readonly InventoryState _inventoryState;

    public WalletCurrencyItemGetWay(
        string itemId,
        WalletCurrencyType currencyType,
        int price,
        WalletState walletState,
        InventoryState inventoryState)
    {
        _itemId = itemId;
        _currencyType = currencyType;
        _price = price;
        _walletState = walletState;
        _inventoryState = inventoryState;

        // A currency without a balance of its own falls back to watching the coins, so there is
        // always something to subscribe to.
        var balance = walletState.FindBalance(currencyType) ?? walletState.Coins;
        // The subscription has no end and its callback holds this object, so create one per offer
        // and not repeatedly.
        balance.Advise(Lifetime.Eternal, _ => RefreshTexts());
        Runtime.Current.Localisation.Language.Advise(Lifetime.Eternal, _ => RefreshTexts());
    }

    public Action GetAction => TryPurchase;
    public Property<string> GetText { get; } = new("");
    public Property<string> DescriptionText { get; } = new("");

    /// <summary>
    /// A currency missing from this switch gives None; add a new one both here and in CurrencyTerm.
    /// </summary>
    public PaymentKind Payment => _currencyType switch
    {
        WalletCurrencyType.Coins => PaymentKind.Coins,
        WalletCurrencyType.Gems => PaymentKind.Gems,
        WalletCurrencyType.Tickets => PaymentKind.Tickets,
        _ => PaymentKind.None,
    };

    private string CurrencyTerm => _currencyType switch
    {
        WalletCurrencyType.Coins => "Label/Coins",
        WalletCurrencyType.Gems => "Label/Gems",
        WalletCurrencyType.Tickets => "Label/Tickets",
        _ => "Currency",
    };

    private void TryPurchase()
    {
        // Ownership is tested first, so an owned item costs nothing. TrySpend comes last because
        // it takes the money, and once it succeeds the grant must follow.
        if (_inventoryState.IsOwned(_itemId) || !_walletState.TrySpend(_currencyType, _price))
            return;

        _inventoryState.Grant(_itemId);
        RefreshTexts();
    }

    private void RefreshTexts()
    {
        var label = Runtime.Current.Localisation.TranslateOrTerm(CurrencyTerm);
        GetText.Value = _price.ToString(CultureInfo.InvariantCulture);
        // Shows the balance against the price: 30 coins towards a price of 100 end in "30/100".
        DescriptionText.Value = $"{label}: {_walletState.GetBalance(_currencyType)}/{_price}";
    }
}
