/*
 * Fills the counters, boosts and extras columns with parts whose own components keep them up to
 * date, so HudView gets no reference to them. Build adds the parts, then attaches watchers that
 * hide pets, boosts and extras while a HudControl asks for it. The Add methods return the widget
 * to be shown or hidden, or nothing where no caller needs it.
 */
namespace Trundle.Content.Hud;

using Features._TheGame.Specific;
using Features._TheGame.Specific.Boosts;
using Features._TheGame.Specific.Hud;
using Features.Gameplay.Items;
using Features.Gameplay.Pets;
using Features.Gameplay.Pets.UI;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>The parts of the HUD that look after themselves: stars, pets, boosts and community links.</summary>
internal static class HudExtras
{
    private const float PetButtonSize = 50;

    public static void Build(HudSlots slots)
    {
        var stars = slots.Counters.Counter("Stars", Icons.PinkStar);
        // The star is only the look of this counter; the item it counts is ItemType.Coins.
        stars.Object.Add(new ItemCounter { itemType = ItemType.Coins, label = stars });
        var pets = AddPets(slots.Counters);

        // Running and jumping are of no use in a cart, where the view ahead matters most.
        AddBoost(slots.Boosts, BoostType.Money, Icons.PinkStar, Theme.Orange);
        slots.Boosts.With(ShownWhile.OnFoot(AddBoost(slots.Boosts, BoostType.Run, Icons.Bolt, Theme.Blue)));
        slots.Boosts.With(ShownWhile.OnFoot(AddBoost(slots.Boosts, BoostType.Jump, Icons.Jump, Theme.Teal)));
        AddCommunity(slots.Extras);

        var controls = Runtime.Current.DefaultWorld.Query().With<HudControl>().Build();
        // The watchers hang on Counters, which is not among the parts they hide, so hiding a part
        // does not switch off its own watcher. Coins and stars stay in view.
        foreach (var part in (Widget[])[pets, slots.Boosts, slots.Extras])
            slots.Counters.With(new ShownWhile(part.Object, () => !AreButtonsHidden(controls)));
    }

    /// <summary>
    /// With no HudControl in the world the answer is false, and the buttons stay visible.
    /// </summary>
    private static bool AreButtonsHidden(Query controls) =>
        controls.TryFirst(out var control) && control.Get<HudControl>().HideButtons;

    private static Widget AddPets(Widget counters)
    {
        var count = counters.Counter("Pets", Icons.Paw);
        var pill = count.Parent!.With(new PetsCounter { text = count });
        var actions = pill.Object.Add<PetsSpawnButton>();
        pill.IconButton("AddPetButton", Icons.Plus, Theme.Green, size: PetButtonSize)
            .CentredAt(Anchor.Right, 6).Clicked += actions.OnClick;

        // Sits outside the add button: the centres are 54 apart and the half sizes 25 and 21,
        // which leaves a gap of 8.
        var dismiss = pill.IconButton("RemovePetsButton", Icons.Close, Theme.Red, size: PetButtonSize * 0.84f)
            .CentredAt(Anchor.Right, PetButtonSize + 10);
        dismiss.Clicked += actions.KillClick;
        var pets = Runtime.Current.DefaultWorld.Store<Pet>();
        return pill.With(new ShownWhile(dismiss.Object, () => !pets.IsEmpty));
    }

    /// <summary>
    /// The type's name becomes part of the object's name and the text key: Run gives
    /// "RunBoostButton" and "Boost/Run". Renaming a member of BoostType thus needs a new key too.
    /// The title is a group, so BoostButton can treat the ad mark and the name as one.
    /// </summary>
    private static Widget AddBoost(Widget column, BoostType type, Texture icon, Color color)
    {
        var button = column.IconButton($"{type}BoostButton", icon, color, "Text/sec");
        var title = button.Widget.Group("Title");
        title.Icon("Ad", Icons.Ad, 34).CentredAt(Anchor.TopRight, -2, -6);
        title.Text("Name", $"Boost/{type}", Theme.SmallSize).CentredAt(Anchor.Right, 66, -6).Sized(120, 0)
            .Aligned(Anchor.Left);
        var boost = new BoostButton { boostType = type, nameObject = title.Object, timeLabel = button.Caption() };
        button.Clicked += button.Object.Add(boost).OnClick;
        return button.Widget;
    }

    /// <summary>
    /// The component sits on the outer column and gets the inner one as its root, so the links can
    /// be hidden without hiding the component.
    /// </summary>
    private static void AddCommunity(Widget column)
    {
        var links = column.Column("Community", HudSlots.ColumnGap).Sized(HudSlots.ButtonSize, 0);
        column.With(new CommunityButtons
        {
            root = links.Object,
            buttonVk = links.IconButton("VkButton", Icons.People, Theme.Blue, "Community/Vk"),
            buttonTg = links.IconButton("TgButton", Icons.Chat, Theme.Teal, "Community/Tg"),
        });
    }
}
