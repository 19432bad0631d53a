namespace ZeltoGames.SDK.Prototype;

using global::System.Text.Json;
using ZeltoGames.SDK.Common;

/// <summary>Simulates a store with an overlay, and remembers its purchases between runs.</summary>
[Provider(typeof(IPayments))]
public sealed class PrototypePayments : CommonPayments
{
    private const float Price = 1023.99f;
    private const string Currency = "$ZEL";

    private readonly PrototypeOverlay _overlay = new(nameof(PrototypePayments));
    private readonly Runtime _runtime = Runtime.Current;
    private Offer? _offer;

    public PrototypePayments(IData data) : base(data)
    {
        OnChoice(Naming.SuccessWithSupply, offer =>
        {
            Store(offer.ProductTag);
            offer.OnSuccess();
        });
        OnChoice(Naming.SuccessWithoutSupply, offer =>
        {
            Store(offer.ProductTag);
            Logger.CreateText(this, $"Restart play mode to restore {offer.ProductTag}");
        });
        OnChoice(Naming.Close, offer => offer.OnClose());
        Purchases = ReadStored();
        SetInitialized();
    }

    public static string PreferencesKey { get; } = Naming.Key(Naming.ZeltoSDK5, nameof(PrototypePayments));

    protected override ProductData GetProductDataImpl(string productTag) => new(productTag, Price, Currency);

    protected override bool IsAlreadyPurchasedImpl(string productTag) => Purchases.Contains(productTag);

    protected override void PurchaseImpl(string productTag, Action onSuccess, Action onError)
    {
        if (_offer is not null)
        {
            Logger.CreateWarning(this, "Purchase is already visible");
            onError();
            return;
        }

        _offer = new Offer(productTag, onSuccess, onError);
        _overlay.SetText(Naming.ProductTag, productTag);
        _overlay.Show(Naming.Purchase);
    }

    protected override void RestorePurchasesImpl(Action<IRestoreData?> onRestoreData) =>
        onRestoreData(new RestoreData(this, Purchases));

    private void OnChoice(string button, Action<Offer> settle) => _overlay.OnClick(Naming.Purchase, button, () =>
    {
        if (_offer is { } offer)
            Guard(() => settle(offer), nameof(Purchase));

        _overlay.Hide(Naming.Purchase);
        _offer = null;
    });

    private void Store(string productTag)
    {
        Purchases = [.. Purchases, productTag];
        _runtime.Preferences.SetString(PreferencesKey, RecordJson.Write(new PurchasesArray(Purchases)));
        _runtime.Preferences.Flush();
    }

    private string[] ReadStored()
    {
        try
        {
            return RecordJson.Read<PurchasesArray>(_runtime.Preferences.GetString(PreferencesKey))?.Purchases ?? [];
        }
        catch (JsonException error)
        {
            Logger.CreateError(this, error);
            return [];
        }
    }

    private sealed record Offer(string ProductTag, Action OnSuccess, Action OnClose);

    private sealed record PurchasesArray(string[]? Purchases);
}
