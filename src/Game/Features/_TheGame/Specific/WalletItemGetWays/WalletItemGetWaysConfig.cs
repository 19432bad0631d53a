/*
 * Holds the rows that WalletItemGetWaysFeature reads; it skips null rows, empty ids and prices
 * below 1.
 */
namespace Features._TheGame.Specific.WalletItemGetWays;

using Features.Gameplay.Wallet;

/// <summary>The price list.</summary>
public sealed class WalletItemGetWaysConfig
{
    public List<Entry?> items = [];

    public sealed class Entry
    {
        public string itemId = "";
        public WalletCurrencyType currencyType;
        public int price;
    }
}
