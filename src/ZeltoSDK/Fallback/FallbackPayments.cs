/*
 * Takes the place of a store: purchases are refused through onError, and nothing is reported as
 * already purchased.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IPayments))]
public sealed class FallbackPayments : CommonPayments
{
    public FallbackPayments(IData data) : base(data) => SetInitialized();

    /// <summary>
    /// Gives DefaultProduct for any tag, so a result here does not prove that the product exists.
    /// </summary>
    protected override ProductData? GetProductDataImpl(string productTag) => NotImplemented(DefaultProduct);

    protected override bool IsAlreadyPurchasedImpl(string productTag) => NotImplemented(false);

    protected override void PurchaseImpl(string productTag, Action onSuccess, Action onError) => Refuse(onError);

    /// <summary>
    /// A null restore result is the refusal, so callers must handle it.
    /// </summary>
    protected override void RestorePurchasesImpl(Action<IRestoreData?> onRestoreData) =>
        Refuse(() => onRestoreData(null));
}
