/*
 * Copies a trigger's protocol to its label for as long as the lifetime runs. The price text is
 * made of two properties, so a change of either goes through ShowPrice.
 */
namespace Features.Gameplay.Iap.Triggers;

using Features.Gameplay.Viper;

public sealed class IapTriggerPresenter(Lifetime lifetime) : Presenter<IapTriggerView, IapTriggerProtocol>(lifetime)
{
    public override void Bind(IapTriggerView view, IapTriggerProtocol protocol)
    {
        protocol.TitleKey.Advise(Lifetime, term => view.titleText?.Term = term);
        protocol.Price.Advise(Lifetime, _ => ShowPrice(view, protocol));
        protocol.Currency.Advise(Lifetime, _ => ShowPrice(view, protocol));
        protocol.IsLoading.Advise(Lifetime, isLoading =>
        {
            view.loadingIndicator?.SetActive(isLoading);
            view.priceText?.Object.SetActive(!isLoading);
        });
        protocol.IsPurchasing.Advise(Lifetime, isPurchasing => view.purchasingIndicator?.SetActive(isPurchasing));
    }

    private static void ShowPrice(IapTriggerView view, IapTriggerProtocol protocol)
    {
        // Price and Currency are set one after the other, so the first call can find one still
        // unset. The invariant format turns 0.99 and "USD" into "0.99 USD" in any locale.
        if (protocol.Price.HasValue && protocol.Currency.HasValue)
            view.priceText?.Text = FormattableString.Invariant($"{protocol.Price.Value:F2} {protocol.Currency.Value}");
    }
}
