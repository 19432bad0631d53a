namespace ZeltoGames.SDK.Common;

/// <summary>Sets a list of purchases against the supply counters.</summary>
public sealed class RestoreData : IRestoreData
{
    private readonly IProductSupply _productSupply;

    public RestoreData(IProductSupply productSupply, string[] purchases)
    {
        _productSupply = productSupply;
        AllPurchases = purchases;
        PendingProducts = [.. purchases.Distinct().Where(ReportIfPending)];
    }

    public string[] AllPurchases { get; }
    public string[] PendingProducts { get; }

    public void RestoreProduct(string productTag, Action? onProductRestore)
    {
        var (bought, supplied) = Tally(productTag);
        if (bought < supplied)
        {
            Logger.CreateError(this, $"something went really wrong: supply '{supplied}' purchases '{bought}'");
            return;
        }

        Logger.CreateText(this, $"restore product '{productTag}' by '{bought - supplied}' times");

        // Each copy is counted as soon as it is delivered, so that a delivery that throws part-way through leaves
        // only the copies still owed for the next restore.
        for (var copy = supplied; copy < bought; copy++)
        {
            _productSupply.SupplyProduct(productTag, onProductRestore, countProduct: false);
            _productSupply.SetSupplyCount(productTag, copy + 1);
        }

        _productSupply.SetSupplyCount(productTag, bought);
    }

    private bool ReportIfPending(string productTag)
    {
        var (bought, supplied) = Tally(productTag);
        var state = supplied < bought ? $"not supplied '{bought - supplied}' times" : "already restored";
        Logger.CreateText(this, $"product '{productTag}' {state}");
        return supplied < bought;
    }

    private (int Bought, int Supplied) Tally(string productTag) =>
        (AllPurchases.Count(tag => tag == productTag), _productSupply.GetSupplyCount(productTag));
}
