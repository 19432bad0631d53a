/*
 * Clicks through the SDK's panel and compares its rows, its log and the scene's cube with what
 * each click should do. The order of the stages matters: the ads are checked on the page that is
 * open at the start, Buy and FreezeTime open their own pages, and PaintCube works on the one that
 * FreezeTime leaves open. PressEveryButton then goes through all topics. A second launch, with
 * touch and a small screen, repeats only the rewarded ads. Rows are read through ValueOf, which
 * first waits for a refresh.
 */
namespace Trundle.Playtest.Scenarios;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Features;

/// <summary>The SDK's debug panel shows live values, all its buttons work, and so do the simulations.</summary>
public sealed class SdkPanelScenario : Scenario
{
    private const float RefreshSeconds = 1.1f;
    /// <summary>
    /// The total over all topics, so adding or removing a module's panel means changing this
    /// number.
    /// </summary>
    private const int ModulePanels = 23;

    /// <summary>
    /// PressEveryButton leaves these out, matching the exact name, since an open dialog would cover
    /// the buttons that follow; the stages before it press them and close what they open.
    /// </summary>
    private static readonly string[] ButtonsWithDialogs =
        ["InvokeInterstitial", "InvokeRewarded", "Purchase (callback)"];

    public override string Name => "sdk-panel";

    protected override void Play(GameDriver game)
    {
        game.Start(new Launch { Scene = "sdk" });
        Expect.That(game.Runtime.Platform.KeepsScreenAwake, "the screen is kept awake");
        WatchInterstitial(game);
        WatchRewardedAds(game);
        Buy(game);
        FreezeTime(game);
        PaintCube(game);
        PanGrid(game);
        PressEveryButton(game);

        game.Start(new Launch { Scene = "sdk", Touch = true, Size = new Vector2(800, 600) });
        WatchRewardedAds(game);
        game.Screenshot("small");
    }

    private static void WatchInterstitial(GameDriver game)
    {
        // The row shows the word "null" as its text; it is not a null reference.
        Expect.Equal("null", ValueOf(game, "GetLastInterstitialSuccess"), "the last success at first");
        Expect.Equal("PrototypeAds", game.Element("Banner").Get<Caption>("provider-text").Text, "the ads provider");
        game.Screenshot("ads");

        game.ClickElement("InvokeInterstitial");
        // Taken once the ad is open: the wait lasts 1.1 seconds, yet game time may move by 0.05 at
        // most, which shows that the ad stops it.
        var gameTime = game.Runtime.Clock.Time;
        game.Wait(RefreshSeconds);
        Expect.That(game.Element("IsInterstitialVisible").Get<CheckBox>().Value, "the row shows the open ad");
        Expect.Near((float)gameTime, (float)game.Runtime.Clock.Time, 0.05f, "game time under the ad");
        Expect.That(!game.CanReach(game.Element("InvokeRewarded")), "the ad covers the panel");
        game.Screenshot("interstitial");

        game.ClickElement("Interstitial/Close");
        Expect.That(ValueOf(game, "GetLastInterstitialSuccess") != "null", "the success has a time");
    }

    private static void WatchRewardedAds(GameDriver game)
    {
        // Close has to come first, as the row keeps the time of the last success and would no
        // longer read "null" after one. For the same reason each call needs a fresh launch.
        foreach (var (button, isRewarded) in new[] { ("Close", false), ("Success", true) })
        {
            game.ClickElement("InvokeRewarded");
            game.Screenshot($"rewarded-{game.Launch.Size.X}");
            game.ClickElement($"Rewarded/{button}");
            Expect.Equal(isRewarded, ValueOf(game, "GetLastRewardedSuccess") != "null", $"the reward after {button}");
        }
    }

    private static void Buy(GameDriver game)
    {
        game.ExpectError("Product purchase error");
        game.ClickElement("Payments");
        // One refusal and two successes, of which one goes without its goods, lead to the counts
        // of 2 and 1 in the log below.
        foreach (var choice in new[] { "Close", "SuccessWithoutSupply", "SuccessWithSupply" })
        {
            game.ClickElement("Purchase (callback)");
            Expect.Equal("customProduct", ((Caption)game.Element("ProductTag")).Text, "the product on offer");
            game.Screenshot("purchase");
            game.ClickElement($"Purchase/{choice}");
        }

        game.ClickElement("RestorePurchases");
        // The Russian lines say that the player made 2 successful purchases, did not receive 1
        // distinct product, and that this product was restored.
        Expect.InOrder(
            game.Log.Select(entry => entry.Message),
            "Product purchase error: 'customProduct'",
            "PrototypePayments: Restart play mode to restore customProduct",
            "Product purchase success: 'customProduct'",
            "Игрок совершил '2' успешных покупок",
            "Игрок не получил '1' разных товаров: [customProduct]",
            "Товар 'customProduct' восстановлен");
    }

    private static void FreezeTime(GameDriver game)
    {
        var cube = game.Find("Cube").Transform;
        game.ClickElement("Platform");
        // The first click stops time and the second starts it again, so the stages after this one
        // find the game running.
        foreach (var scale in new[] { 0, 1 })
        {
            game.ClickElement(game.Elements<BoolField>().Single());
            // Taken before the row is read, because the wait inside ValueOf is also the time in
            // which the cube turns or stands still.
            var rotation = cube.Rotation;
            Expect.Equal($"{scale}", ValueOf(game, "Scale"), "the time scale's row");
            Expect.Equal(scale > 0, Rotations.Angle(rotation, cube.Rotation) > 1, "whether the cube turns");
        }
    }

    private static void PaintCube(GameDriver game)
    {
        var cube = game.Find("Cube").Get<MeshRenderer>();
        var paint = cube.Tint;
        // The same button is pressed with the override off and then on, so the change of paint can
        // be put down to the override.
        game.ClickElement("Pink");
        Expect.Equal(paint, cube.Tint, "the paint while the override is off");
        game.ClickElement("foldout-override-toggle");
        game.ClickElement("Pink");
        Expect.That(paint != cube.Tint, "the override lets the cube be painted");
        game.Screenshot("platform");
    }

    private static void PanGrid(GameDriver game)
    {
        game.ClickElement("buttons-container/Grid");
        var card = game.Element("Grid canvas");
        var start = game.PixelOf(card);
        var travel = new Vector2(25, 140);
        game.Drag(start, start + travel);
        game.PointerUp();
        // Measured after the release, so a card that follows the pointer but springs back fails
        // too; it must end 25 across and 140 along from its start, to within 0.1.
        Expect.Near(0, Vector2.Distance(start + travel, game.PixelOf(card)), 0.1f, "the card's lag behind the drag");
    }

    private static void PressEveryButton(GameDriver game)
    {
        // No test assets ship, and nobody can log in.
        Array.ForEach(["Failed to resolve", "load audio error", "Login failed."], game.ExpectError);
        var panels = 0;
        foreach (var topic in game.Elements<NavigationList>().Single().Children)
        {
            game.ClickElement(topic);
            // Counted after the click, when the topic's own page is showing; the sum is compared
            // once all topics are done.
            panels += game.Elements<FeaturesContainer>().Count();
            foreach (var button in game.Elements<FeatureButton>().Where(row => !ButtonsWithDialogs.Contains(row.Name)))
            {
                // A button passes if the log has grown by the time its click returns, whatever the
                // new line says.
                var lines = game.Log.Count;
                game.ClickElement(button);
                Expect.That(game.Log.Count > lines || IsSilent(button), $"{button} answers in the log");
            }

            game.Screenshot($"page-{topic.Name}");
        }

        Expect.Equal(ModulePanels, panels, "the number of module panels");
        // Single also fails if the buttons have opened no address or more than one.
        Expect.Equal("example.com", game.OpenedAddresses.Single().Host, "the opened site");
        game.WaitInRealTime(() => game.HasLogged("Failed to resolve JSON."), "the missing file is reported");
    }

    /// <summary>
    /// These may leave the log as it is. Any other button that logs nothing fails, so a new silent
    /// one must be named here.
    /// </summary>
    private static bool IsSilent(FeatureButton button) =>
        button.Name is "SetSupplyCount" or "Save" or "DeleteKey" or "DeleteAll" or "Show Cursor" or "Hide Cursor";

    /// <summary>What a text row shows after the next refresh.</summary>
    private static string ValueOf(GameDriver game, string row)
    {
        game.Wait(RefreshSeconds);
        return game.Element(row).Get<Caption>("property-value").Text;
    }
}
