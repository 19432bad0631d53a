/*
 * Puts up a showroom stand in two halves at one pose: the map gets the plinth's mesh, its barrier
 * and the covered ground, and a separate object gets the trigger, the badge and the cart's root.
 * AddCartStand passes the root and the badge's view on in the provider's value.
 */
namespace Trundle.Content.Carts;

using Features._TheGame.Carts.Activate;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>A showroom stand: a cart on a plinth, with a badge that tells whether it is the player's.</summary>
public static class ShowroomKit
{
    private const float Reach = 3.4f;
    private const float PlinthHeight = 0.4f;
    /// <summary>
    /// From the plinth's top to the rails' top. BuildPlinth spells it out as 0.09 + 0.1 / 2, so
    /// change both together, or the cart's root leaves the rails.
    /// </summary>
    private const float RailHeight = 0.14f;

    private static readonly Vector3 PlinthSize = new(2.6f, PlinthHeight, 3.4f);
    private static readonly Vector2 BadgeSize = new(220, 60);
    /// <summary>
    /// Shared by the stands. It must stay below PlinthSize, as static fields are set in the order
    /// written and BuildPlinth would otherwise read a size of zero.
    /// </summary>
    private static readonly Mesh Plinth = BuildPlinth();

    /// <summary>The stand's object is named "Stand " and the cart's id. The cart faces along the yaw.</summary>
    public static SceneObject AddCartStand(this MapBuilder map, string cartId, Vector3 position, float yaw)
    {
        map.AddScenery(Plinth, position, yaw);
        map.AddBarrier(position + Vector3.UnitY * (PlinthHeight / 2), PlinthSize, Rotations.Yaw(yaw));
        map.Cover(position, Reach);

        var stand = map.Place($"Stand {cartId}", position, yaw);
        var cartRoot = stand.AddChild("CartRoot", Vector3.UnitY * (PlinthHeight + RailHeight));
        // For a cart whose mesh tops out at 1.5 m, the badge is at 0.4 + 0.14 + 1.5 + 0.5 = 2.54 m
        // and the prompt at 3.29 m.
        var badgeHeight = PlinthHeight + RailHeight + CartDesign.Of(cartId).Whole.Bounds.Max.Y + 0.5f;
        stand.AddDistanceKeyTrigger(Reach, "Prompt/Choose", promptHeight: badgeHeight + 0.75f);
        stand.Add(new CartTriggerProvider
        {
            Value = { CartName = cartId, CartRoot = cartRoot.Transform, View = AddBadge(stand, badgeHeight) },
        });
        return stand;
    }

    private static CartTriggerView AddBadge(SceneObject stand, float height)
    {
        var badge = stand.Billboard("Badge", Vector3.UnitY * height, BadgeSize).Hidden();
        return badge.Object.Add(new CartTriggerView
        {
            title = badge.Text("Title", "").CentredAt(Anchor.Top, 0, 20),
            toGet = AddCard(badge, "ToGet", Theme.Grey, Icons.Lock),
            owned = AddCard(badge, "Owned", Theme.Teal, Icons.Check),
            // The current cart is owned too; this card comes last and covers that one.
            inUse = AddCard(badge, "InUse", Theme.Orange, Icons.Star),
        });
    }

    private static SceneObject AddCard(Widget badge, string name, Color color, Texture icon)
    {
        var card = badge.Card(name, color).Rounded();
        card.Icon("Icon", icon, 46).At(Anchor.Left, 12);
        card.Text("Caption", $"Stand/{name}", 28).Filling(60, 4, 18, 4);
        return card.Object;
    }

    private static Mesh BuildPlinth()
    {
        var plinth = new MeshBuilder()
            .BevelBox(new(0, 0.1f, 0), PlinthSize + new Vector3(0.3f, -0.15f, 0.3f), 0.08f, Paints.Blue)
            .BevelBox(new(0, PlinthHeight / 2, 0), PlinthSize, 0.08f, Paints.White)
            .Mirrored(side => side.Box(new(0.52f, PlinthHeight + 0.09f, 0), new(0.12f, 0.1f, 3), CartPaints.Steel));
        // Five ties, centred from z = -1.24 to 1.24. Each spans 0.38 to 0.46 m in height, so it
        // sinks into the plinth and overlaps the rails, which start at 0.44 m.
        for (var tie = -2; tie <= 2; tie++)
            plinth.Box(new(0, PlinthHeight + 0.02f, tie * 0.62f), new(1.6f, 0.08f, 0.28f), Paints.DarkWood);

        return plinth.Build("Plinth");
    }
}
