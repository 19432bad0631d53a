/*
 * Builds the pads that sell a product or give a reward for an ad. AddPad makes what both kinds
 * share: the trigger, the model and the turning showpiece, which the caller's callback fills.
 * AddSign hangs a title and a coloured tag above, and the public methods then add the provider
 * that decides what stepping on the pad does.
 */
namespace Trundle.Content.Shop;

using Features._Main;
using Features._TheGame.Lifetimed;
using Features.Framework.Physics;
using Features.Gameplay.AdsTriggers;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Iap.Triggers;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>
/// Pads that offer whoever steps on them what hovers above. A pad disappears once its offer is owned. Put it beside
/// a path, never across one.
/// </summary>
public static class OfferKit
{
    /// <summary>
    /// Sizes both the trigger and the model, so the two grow together.
    /// </summary>
    private const float Radius = 1.7f;
    /// <summary>
    /// Leaves 0.4 between the showpiece and the pad's top at 0.15, more than the bobbing of 0.1
    /// needs.
    /// </summary>
    private const float ShowpieceHeight = 0.55f;

    /// <summary>Room enough for the tallest figure or cart that turns on a pad.</summary>
    private static readonly Vector3 ShowpieceSize = new(1.8f, 2, 1.8f);
    /// <summary>
    /// Above the showpiece's box, which ends at 0.55 + 2 = 2.55.
    /// </summary>
    private const float SignHeight = 3.7f;

    // Seen from further off, the signs of neighbouring pads overlap each other.
    private const float SignViewMetres = 22;

    /// <summary>
    /// Each mesh is built once and shared by all pads of its kind, so changing it for one pad would
    /// change the others too.
    /// </summary>
    private static readonly Mesh PurchasePad = BuildPad(Paints.Green);
    private static readonly Mesh RewardPad = BuildPad(Paints.Purple);

    /// <summary>Sells a product. The pad is named "Buy " and the product's id.</summary>
    public static SceneObject AddPurchasePad(
        this MapBuilder map, string productId, Vector3 position, Action<SceneObject> showpiece)
    {
        // Only listed products can be sold. A wrong id fails while the map is built, not when a
        // player steps on the pad.
        var product = Configs.Get<IAPConfig>().GetListedProducts().FirstOrDefault(p => p.productId == productId)
            ?? throw new ContentException($"There is no product '{productId}' for a purchase pad.");

        var pad = AddPad(map, $"Buy {productId}", position, PurchasePad, showpiece);
        // The title starts empty because its label is handed to the view below, whereas a reward
        // pad writes a fixed term.
        var (title, tag) = AddSign(pad, "", Theme.Green);
        // Price, loading text and busy cover lie on the same tag. At first only the loading text
        // is visible; the view holds all three in order to switch between them.
        var view = pad.Add(new IapTriggerView
        {
            titleText = title,
            priceText = TagText(tag, "Price", "").Hidden(),
            loadingIndicator = TagText(tag, "Loading", "Store/Loading").Object,
            purchasingIndicator = AddBusyCover(tag),
        });

        pad.Add<NeedLifetimeProvider>();
        pad.Add(new IapTriggerProvider { Value = { Config = product, View = view } });
        return pad;
    }

    /// <summary>Gives a reward for one ad. The pad is named "Watch " and the reward's id.</summary>
    public static SceneObject AddRewardPad(
        this MapBuilder map, string rewardId, string titleTerm, Vector3 position, Action<SceneObject> showpiece)
    {
        var pad = AddPad(map, $"Watch {rewardId}", position, RewardPad, showpiece);
        // The title label is not needed again, as its term is already set.
        var (_, tag) = AddSign(pad, titleTerm, Theme.Blue);
        tag.Icon("Icon", Icons.Ad, 58).At(Anchor.Left, 14);
        // This second Filling replaces the left inset of 18 from TagText with 76, to clear the
        // icon, which ends at 14 + 58 = 72.
        TagText(tag, "Text", "Label/Watch").Filling(76, 4, 18, 4);

        pad.Add(new RewardedTriggerProvider { Value = { RewardId = rewardId } });
        return pad;
    }

    /// <summary>
    /// The position is the pad's centre on the ground. The callback runs once, during the build,
    /// and adds its models to the turntable.
    /// </summary>
    private static SceneObject AddPad(
        MapBuilder map, string name, Vector3 position, Mesh model, Action<SceneObject> showpiece)
    {
        var pad = map.Place(name, position);
        // The sphere's centre is 1 above the ground, so its full radius of 1.7 applies at that
        // height. On the ground itself it reaches only about 1.37, the root of 1.7² - 1².
        pad.AddTriggerSphere(Radius, GameLayers.Players, centre: Vector3.UnitY);
        pad.AddModel("Pad", model);

        // A child of its own, so that turning and bobbing move the showpiece but not the pad, its
        // trigger or its sign.
        var turntable = pad.AddChild("Showpiece", Vector3.UnitY * ShowpieceHeight);
        turntable.Add(new RotateObject { rotationSpeed = 35 });
        turntable.Add(new MoveUpDown { speed = 2, amplitude = 0.1f, randomStart = 3 });
        showpiece(turntable);
        // Given in world space and centred at 0.55 + 1 = 1.55, so the box stands on the
        // showpiece's base. It does not follow the bobbing.
        map.AddScreen(position + Vector3.UnitY * (ShowpieceHeight + ShowpieceSize.Y / 2), ShowpieceSize, default);
        return pad;
    }

    /// <summary>
    /// Returns the two parts that callers fill in. Title and tag are each 66 high and sit at
    /// opposite ends of the 140 high sign, which leaves 8 between them.
    /// </summary>
    private static (Label Title, Widget Tag) AddSign(SceneObject pad, string titleTerm, Color color)
    {
        var sign = pad.Billboard("Sign", Vector3.UnitY * SignHeight, new Vector2(440, 140));
        sign.ViewDistance = SignViewMetres;
        var tag = sign.Group("Tag").At(Anchor.Bottom).Sized(250, 66);
        tag.Card("Card", color).Rounded();
        return (sign.Text("Title", titleTerm, 52).At(Anchor.Top).Sized(440, 66), tag);
    }

    /// <summary>
    /// Returned as an object, since the view only switches it on and off.
    /// </summary>
    private static SceneObject AddBusyCover(Widget tag)
    {
        var cover = tag.Card("Purchasing", Theme.Orange).Rounded().Hidden();
        TagText(cover, "Text", "Store/Purchasing");
        return cover.Object;
    }

    private static Label TagText(Widget tag, string name, string term) =>
        tag.Text(name, term, 38).Filling(18, 4, 18, 4);

    /// <summary>
    /// Three discs lie inside one another, each narrower and a little higher than the last (0.1,
    /// 0.13, 0.15), so each shows as a ring around the next.
    /// </summary>
    private static Mesh BuildPad(Color color)
    {
        const int Sides = 20;
        const int Studs = 10;
        var pad = new MeshBuilder()
            .Taper(Vector3.Zero, new(0, 0.1f, 0), Radius + 0.2f, Radius + 0.1f, Paints.White, Sides)
            .Cylinder(Vector3.Zero, new(0, 0.13f, 0), Radius - 0.2f, color, Sides)
            .Cylinder(Vector3.Zero, new(0, 0.15f, 0), Radius - 0.75f, color.Lighter(0.35f), Sides);
        for (var stud = 0; stud < Studs; stud++)
        {
            // Ten studs stand 36 degrees apart. The using block ends each turn before the next one
            // begins.
            using (pad.At(Vector3.Zero, new Vector3(0, stud * 360f / Studs, 0)))
                pad.Sphere(new(0, 0.1f, Radius - 0.04f), 0.11f, Paints.Yellow, 6);
        }

        return pad.Build("OfferPad");
    }
}
