namespace ZeltoGames.SDK.Features;

using ZeltoGames.SDK.Common;

public sealed class ProductPurchase_Features : FeaturesContainer
{
    internal const string Product = "customProduct";

    public ProductPurchase_Features()
    {
        SetInfo("Product Purchase", nameof(IPayments), "PaymentsProvider");
        CreateButton("GetProductData", () =>
            Log.Info(ZeltoSDK.Payments.GetProductData(Product)?.ToString() ?? "null"));
        CreateButton("IsAlreadyPurchased", () => Log.Info($"{ZeltoSDK.Payments.IsAlreadyPurchased(Product)}"));
        CreateButton("Purchase (callback)", () => ZeltoSDK.Payments.Purchase(
            Product,
            () => Log.Info($"Product purchase success: '{Product}'"),
            () => Log.Error($"Product purchase error: '{Product}'")));
    }
}

public sealed class ProductRestore_Features : FeaturesContainer
{
    public ProductRestore_Features()
    {
        SetInfo("Product Restore", nameof(IPayments), "PaymentsProvider");
        CreateButton("RestorePurchases", () => ZeltoSDK.Payments.RestorePurchases(Restore));
    }

    private static void Restore(IRestoreData? restoreData)
    {
        if (restoreData is null)
        {
            Log.Error("Failed to restore purchases.");
            return;
        }

        var pending = restoreData.PendingProducts;
        Log.Info($"Игрок совершил '{restoreData.AllPurchases.Length}' успешных покупок");
        Log.Info($"Игрок не получил '{pending.Length}' разных товаров: [{string.Join(", ", pending)}]");
        foreach (var tag in pending)
            restoreData.RestoreProduct(tag, () => Log.Info($"Товар '{tag}' восстановлен"));
    }
}

public sealed class ProductSupply_Features : FeaturesContainer
{
    private const string Product = ProductPurchase_Features.Product;
    private const int SupplyCount = 10;

    public ProductSupply_Features()
    {
        SetInfo("Product Supply", nameof(IPayments), "PaymentsProvider");
        CreateButton("GetSupplyId", () => Log.Info(ZeltoSDK.Payments.GetSupplyId(Product)));
        CreateButton("GetSupplyCount", () => Log.Info($"{ZeltoSDK.Payments.GetSupplyCount(Product)}"));
        CreateButton("SetSupplyCount", () => ZeltoSDK.Payments.SetSupplyCount(Product, SupplyCount));
        CreateButton("SupplyProduct (callback)", () =>
            ZeltoSDK.Payments.SupplyProduct(Product, () => Log.Info("Product supplied."), countProduct: true));
    }
}
