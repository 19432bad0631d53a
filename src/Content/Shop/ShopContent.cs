namespace Trundle.Content.Shop;

using Features.Gameplay.Iap.Core;

/// <summary>Everything that is seen of ads and purchases.</summary>
internal sealed class ShopContent : IContentPack
{
    public void Register(AssetStore assets)
    {
        assets.AddBlueprint("Screens/Store", StoreViews.BuildScreen);
        assets.AddScene("store", StoreScene.Build);
    }

    /// <summary>The overlays that live for the whole run.</summary>
    public static void AddOverlays(SceneObject root)
    {
        var overlays = root.AddChild("ShopOverlays");
        AdViews.AddBanner(overlays);
        AdViews.AddCountdown(overlays);
        AdViews.AddCard(overlays);
        StoreViews.AddPurchaseSheet(overlays, Configs.Get<IAPConfig>());
    }
}
