namespace Features.Gameplay.Iap.Ui;

using Features.Gameplay.Viper;

/// <summary>Lists the consumables and subscriptions on sale, and restores earlier purchases.</summary>
public sealed class StoreScreen(IapUiConfig config)
    : ScreenBase<StoreScreenView, StoreScreenInteractor, StoreScreenPresenter, StoreScreenProtocol>
{
    public override string Name => "StoreScreen";

    public override AssetRef Blueprint => config.storeScreenBlueprint;
}
