/*
 * Registers the item and effect blueprints under the paths by which they are looked up, with
 * ItemKit and ItemEffects doing the building.
 */
namespace Trundle.Content.Items;

using Features.Gameplay.Items;

internal sealed class ItemsContent : IContentPack
{
    /// <summary>Worth the wait at a spawner.</summary>
    private const int BigStarCount = 5;

    public void Register(AssetStore assets)
    {
        assets.AddBlueprint("Items/BigStar", BuildBigStar);
        assets.AddBlueprint("Items/PetUpgrade", root => ItemKit.BuildItem(root, ItemType.ClonesCountUpgrade, 1));
        assets.AddBlueprint("Items/Chest", root => ItemKit.BuildItem(root, ItemType.Chest, 1));
        assets.AddBlueprint("Effects/ItemBurst", ItemEffects.BuildBurst);
        assets.AddBlueprint("Effects/Number", ItemEffects.BuildNumber);
    }

    private static void BuildBigStar(SceneObject root)
    {
        ItemKit.BuildItem(root, ItemType.Coins, BigStarCount);
        // BuildItem has to run first, as it adds this child. Scaling the model alone leaves the
        // trigger sphere on the root at its usual reach.
        root.FindChild("Model")!.Transform.LocalScale = new Vector3(1.35f);
    }
}
