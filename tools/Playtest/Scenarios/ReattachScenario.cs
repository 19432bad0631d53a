/*
 * Throws the player off the practice circuit four times in one launch, takes the offer to return
 * three times and lets the last one lapse. The wallet is seeded with a single ticket before the
 * start, so the offer's hint must move from the free press to the ticket and then to the ad as
 * each is used up. Each round begins with Derail, which leaves an open offer with about 3.5 s to
 * go, and then hands over to Reattach or LetTheOfferEnd, which both need that offer still open.
 */
namespace Trundle.Playtest.Scenarios;

using System.Globalization;
using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features._TheGame.Specific;
using Features._TheGame.Specific.Rails;
using Features.Gameplay.Wallet;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>
/// A derailed player gets back on for free, for a ticket and for an ad, by pointer, key and pad, and then lets it be.
/// </summary>
public sealed class ReattachScenario : Scenario
{
    private const string Button = "ReattachButton";

    public override string Name => "reattach";

    protected override void Play(GameDriver game)
    {
        game.Data.SetState(nameof(WalletState), """{"tickets":1}""");
        game.StartInLobby();
        game.WalkToYard(PracticeYard.CircuitStation);
        game.TakeCart(PracticeYard.CircuitStation);
        var tickets = game.Resolve<WalletState>().Tickets;
        ReadTheSpeed(game);

        Derail(game, hint: "Finger");
        Reattach(game);
        Expect.Equal(1, tickets.Value, "the tickets after the free press");

        Derail(game, hint: "TicketPrice");
        Expect.That(game.IsShown($"{Button}/Key"), "the button shows its key");
        Reattach(game, take: () => game.Press(Key.R));
        Expect.Equal(0, tickets.Value, "the tickets after the second press");

        Derail(game, hint: "AdPrice");
        Reattach(game, take: () => game.Press(GamepadButton.North), meanwhile: () => game.Widget("AdCard"));

        Derail(game, hint: "AdPrice");
        LetTheOfferEnd(game);
    }

    private static void ReadTheSpeed(GameDriver game)
    {
        game.DriveBlindly(1, () => game.CartSpeed > 10, "the cart gathers speed");
        game.Step(3);
        // The cart's speed is in metres a second and the display in km/h, so 10 m/s should read
        // about 36.
        var kmH = game.CartSpeed * RailPhysicsHelper.KmHPerMetreASecond;
        Expect.Near(kmH, FirstNumberOf(game, "SpeedValue"), 1, "the speed shown");
    }

    /// <summary>A cart that falls back onto the rails withdraws its offer, so drive until one lasts.</summary>
    private static void Derail(GameDriver game, string hint)
    {
        // The time is read only once the button shows, because && stops at the first false
        // condition. Driving ends at the first reading of 3.5 or less, which the exact text below
        // relies on.
        game.DriveBlindly(
            1,
            () => game.IsShown(Button) && FirstNumberOf(game, $"{Button}/Time") <= 3.5f,
            "full throttle derails the cart, and the offer opens and counts down",
            timeoutSeconds: 60);
        Expect.Equal("3.5 sec", game.TextOf($"{Button}/Time"), "the time left");

        // The two other hints must be hidden as well: for "TicketPrice", a finger or an ad price
        // on show fails.
        foreach (var each in (string[])["Finger", "TicketPrice", "AdPrice"])
            Expect.Equal(each == hint, game.IsShown($"ReattachOffer/{each}"), $"'{each}' being shown");
        game.Screenshot($"offer-{hint}".ToLowerInvariant());
        if (hint == "Finger")
            ExpectTheKeyInSight(game);
    }

    /// <summary>The hint's hand points at the button, and must leave its key cap to be read, in every window.</summary>
    private static void ExpectTheKeyInSight(GameDriver game)
    {
        var launched = game.Runtime.Platform.ScreenSize;
        foreach (var size in (Vector2[])[new(1280, 720), new(1920, 1080), new(800, 600)])
        {
            game.Runtime.Platform.ScreenSize = size;
            // The layout needs a step to follow the new size before the areas are read.
            game.Step();
            var key = game.Widget($"{Button}/Key").ScreenArea;
            var window = new Rect(Vector2.Zero, size);
            Expect.That(window.Contains(key.Min) && window.Contains(key.Max), $"the key cap is inside {size}");
            var hand = game.Widget("ReattachOffer/Finger").ScreenArea;
            Expect.That(!key.Overlaps(hand), $"the hand leaves the key cap at {size}");
        }

        // The later rounds run in the same launch, so the window goes back to its first size.
        game.Runtime.Platform.ScreenSize = launched;
        game.Step();
    }

    /// <summary>
    /// The action in take replaces the click on the button, and meanwhile runs between that input
    /// and the wait for the new cart. Exactly one DetachData must exist on entry, since Single
    /// throws on none or several.
    /// </summary>
    private static void Reattach(GameDriver game, Action? take = null, Action? meanwhile = null)
    {
        var detach = game.All<DetachData>().Single().Get<DetachData>();
        var checkpoint = game.PlaceOf("LobbyCheckpoint");
        // Watching starts before the press, so even one step with the camera within 30 of the
        // checkpoint fails.
        game.Stepped += ExpectNoGlimpse;
        (take ?? (() => game.Click(Button)))();
        meanwhile?.Invoke();
        game.WaitUntil(() => game.IsOnRails && game.Cart != detach.Cart, "the player sits in a new cart on the rails");

        // The tangent belongs to the rail, and the ride's direction turns it the way the cart
        // faces. A dot product above 0.99 allows about 8 degrees of difference, and the 0.95 for
        // the camera about 18.
        var facing = game.Ride.tangent * game.Ride.direction;
        Expect.Near(0, Vector3.Distance(game.Ride.position, detach.WorldPosition), 0.3f, "the gap to the old place");
        Expect.That(Vector3.Dot(facing, detach.Rotation.Rotate(Vector3.UnitZ)) > 0.99f, "the cart faces as before");
        Expect.Equal(1, game.All<PlayerCharacter>().Length, "the number of players");
        Expect.That(!game.IsShown(Button), "the offer is gone");

        var seatedAt = game.Runtime.Clock.Time;
        game.Wait(0.3f);
        game.Screenshot("reattached");
        game.Stepped -= ExpectNoGlimpse;
        var view = game.Camera.Transform.Forward.Horizontal().Normalized();
        Expect.That(Vector3.Dot(view, facing.Horizontal().Normalized()) > 0.95f, "the camera looks down the track");
        game.WaitUntil(() => !game.Cart.Has<StickyCart>(), "the cart can be thrown off again");
        // The count starts when the player was seated, so it includes the 0.3 s waited for the
        // screenshot.
        var stickySeconds = (float)(game.Runtime.Clock.Time - seatedAt);
        Expect.Near(game.Resolve<SpecificConfig>().stickyTime, stickySeconds, 0.1f, "the time the cart was sticky");

        void ExpectNoGlimpse() => Expect.That(
            Vector3.Distance(game.Camera.Transform.Position, checkpoint) > 30, "no glimpse of the checkpoint");
    }

    /// <summary>
    /// Derail returns with about 3.5 s left, so after 3 s the offer must still be open, and the
    /// remaining half second fits within the timeout of one.
    /// </summary>
    private static void LetTheOfferEnd(GameDriver game)
    {
        game.Wait(3);
        Expect.That(game.IsShown(Button), "the offer is still open");
        game.WaitUntil(() => !game.IsShown(Button), "the ignored offer ends", timeoutSeconds: 1);
        Expect.That(!game.Any<DetachData>() && !game.IsOnRails, "the player is left off the rails");
    }

    /// <summary>
    /// Takes the text before the first space, so "3.5 sec" gives 3.5. The invariant culture keeps
    /// the point a decimal sign whatever the machine's language.
    /// </summary>
    private static float FirstNumberOf(GameDriver game, string widget) =>
        float.Parse(game.TextOf(widget).Split(' ')[0], CultureInfo.InvariantCulture);
}
