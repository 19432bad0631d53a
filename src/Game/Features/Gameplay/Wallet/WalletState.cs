/*
 * Keeps one observable balance per currency and converts them to and from a dictionary under fixed
 * keys. Lookups and spending go through FindBalance, so a new currency needs a case there as well
 * as a key in ToDict and FromDict.
 */
namespace Features.Gameplay.Wallet;

using Features.Framework.States;

public enum WalletCurrencyType
{
    Coins = 0,
    Gems = 1,
    Tickets = 2,
}

/// <summary>The player's balances. Whoever pays in writes the balance and marks the state dirty.</summary>
public sealed class WalletState : BaseState, IRemoteState
{
    private const string CoinsKey = "coins";
    private const string GemsKey = "gems";
    private const string TicketsKey = "tickets";

    public Property<int> Coins { get; } = new(0);
    public Property<int> Gems { get; } = new(0);
    public Property<int> Tickets { get; } = new(0);

    public string Collection => "wallet";
    public string Key => "main";

    /// <summary>
    /// An unknown currency counts as a balance of 0.
    /// </summary>
    public int GetBalance(WalletCurrencyType currency) => FindBalance(currency)?.Value ?? 0;

    public Property<int>? FindBalance(WalletCurrencyType currency) => currency switch
    {
        WalletCurrencyType.Coins => Coins,
        WalletCurrencyType.Gems => Gems,
        WalletCurrencyType.Tickets => Tickets,
        _ => null,
    };

    public bool TrySpend(WalletCurrencyType currency, int amount)
    {
        // A negative amount would pass the balance check and pay in: spending -3 from 5 would
        // leave 8.
        if (amount < 1)
        {
            Log.Warning($"[WalletState] Invalid spend amount: {amount}");
            return false;
        }

        // Spending the exact balance is allowed: 5 from 5 leaves 0, while 7 from 5 returns false
        // and changes nothing.
        if (FindBalance(currency) is not { } balance || balance.Value < amount)
            return false;

        balance.Value -= amount;
        MarkDirty();
        return true;
    }

    /// <summary>
    /// Dict gets the balances only here, so between calls it can lag behind the properties.
    /// </summary>
    public override Dictionary<string, object?> ToDict()
    {
        Dict[CoinsKey] = Coins.Value;
        Dict[GemsKey] = Gems.Value;
        Dict[TicketsKey] = Tickets.Value;
        return base.ToDict();
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        Coins.Value = dict.GetCount(CoinsKey);
        Gems.Value = dict.GetCount(GemsKey);
        Tickets.Value = dict.GetCount(TicketsKey);
        base.FromDict(dict);
    }
}
