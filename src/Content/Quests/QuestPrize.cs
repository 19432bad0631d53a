namespace Trundle.Content.Quests;

using Features._TheGame.Carts;
using Features._TheGame.Quests.Data;
using Features.Gameplay.Skins;
using Trundle.Engine.Rendering;

/// <summary>How the cart or the skin that a quest pays is shown.</summary>
internal sealed record QuestPrize(string NameTerm, Texture Picture)
{
    public static QuestPrize Of(QuestConfig quest)
    {
        var id = quest.reward.GetItems()[0].id;
        var assets = Runtime.Current.Assets;
        if (Configs.Get<CartsConfig>().carts.FirstOrDefault(cart => cart.id == id) is { } cart)
            return new QuestPrize(cart.nameKey, assets.Load<Texture>(cart.imageRef));
        if (Configs.Get<SkinsConfig>().skins.FirstOrDefault(skin => skin.name == id) is { } skin)
            return new QuestPrize(skin.nameKey, assets.Load<Texture>(skin.imageRef));

        throw new ContentException($"The prize '{id}' of the quest '{quest.id}' is neither a cart nor a skin.");
    }
}
