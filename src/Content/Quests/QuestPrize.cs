/*
 * Finds a quest's prize picture by looking up the reward's id among the carts first and the skins
 * second, so a cart wins if both use the id.
 */
namespace Trundle.Content.Quests;

using Features._TheGame.Carts;
using Features._TheGame.Quests.Data;
using Features.Gameplay.Skins;
using Trundle.Engine.Rendering;

internal static class QuestPrize
{
    /// <summary>The picture of the cart or the skin that a quest pays.</summary>
    public static Texture Of(QuestConfig quest)
    {
        // Only the first item counts, so a reward needs at least one.
        var id = quest.reward.GetItems()[0].id;
        // An entry without an imageRef counts as not found, and the search goes on.
        var picture = Configs.Get<CartsConfig>().carts.FirstOrDefault(cart => cart.id == id)?.imageRef
            ?? Configs.Get<SkinsConfig>().skins.FirstOrDefault(skin => skin.name == id)?.imageRef
            ?? throw new ContentException($"The prize '{id}' of the quest '{quest.id}' is neither a cart nor a skin.");
        return Runtime.Current.Assets.Load<Texture>(picture);
    }
}
