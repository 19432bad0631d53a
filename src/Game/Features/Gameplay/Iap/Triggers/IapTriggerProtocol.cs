/*
 * Carries the state of one trigger's label from IapTriggerSystem, which writes it, to
 * IapTriggerPresenter, which listens.
 */
namespace Features.Gameplay.Iap.Triggers;

public sealed class IapTriggerProtocol
{
    public readonly Property<double> Price = new();
    public readonly Property<string?> Currency = new();
    public readonly Property<string> TitleKey = new();
    public readonly Property<string> DescriptionKey = new();
    /// <summary>
    /// Starts as loading, since no product has been looked up yet.
    /// </summary>
    public readonly Property<bool> IsLoading = new(true);
    public readonly Property<bool> IsPurchasing = new(false);
}
