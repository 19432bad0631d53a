/*
 * Registers the store screen's blueprint and the "store" scene under the names they are loaded by,
 * and separately hangs the ad and purchase overlays under one common object.
 */
namespace Trundle.Content.Shop;

using Features.Gameplay.Iap.Core;
using Features.Gameplay.Iap.Ui;
using Trundle.Content.Maps;
using Trundle.Content.Ui;

/// <summary>Everything that is seen of ads and purchases.</summary>
internal sealed class ShopContent : IContentPack
{
    public void Register(AssetStore assets)
    {
        assets.AddBlueprint("Screens/Store", StoreViews.BuildScreen);
        assets.AddScene("store", root =>
            KioskIslet.Build<StoreScreen>(root, "OpenStoreButton", "Store/Title", Theme.Orange, Icons.Bag));
    }

    /// <summary>The overlays that live for the whole run.</summary>
    public static void AddOverlays(SceneObject root)
    {
        var overlays = root.AddChild("ShopOverlays");
        AdViews.AddBanner(overlays);
        AdViews.AddCountdown(overlays);
        AdViews.AddCard(overlays);
        // Needed for more than drawing: the sheet's view also stocks the store's shelf when it
        // wakes.
        StoreViews.AddPurchaseSheet(overlays, Configs.Get<IAPConfig>());
    }
}
