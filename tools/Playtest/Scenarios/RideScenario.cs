/*
 * Sends carts through the practice yard and checks each hazard against the cart's state, the key
 * hints and the screen. Play fixes the order, and the first cart serves four stages in a row, so
 * each of these starts where the last one left it. The later stages end with the cart off the
 * rails, and so TakeACart comes before each of them. Autopilot drives to a named mark or until a
 * condition holds, while DriveBlindly keeps one throttle, 1 ahead or -1 back, where the cart is
 * meant to gather speed, hit something or come off.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Obstacles;
using Features._TheGame.Rails;
using Features._TheGame.Specific.Rails;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;
using Trundle.Engine.Rendering;

/// <summary>Everything that rails do, in the practice yard.</summary>
public sealed class RideScenario : Scenario
{
    private const string Station = PracticeYard.Station;
    private const string Fork = "Yard fork";

    public override string Name => "ride";

    protected override void Play(GameDriver game)
    {
        TakeACart(game);
        DriveBrakeAndReverse(game);
        JumpOutAndBoardAgain(game);
        RideTheTour(game);

        TakeACart(game);
        TakeTheRightBranch(game);
        HitTheCrates(game);

        TakeACart(game);
        new Autopilot(game).DriveTo("Yard jump");
        // The hairpin is told by a visual tilt of more than 8 to either side, and detachEnd must
        // be unset, so that running off the end of the rails doesn't count.
        BeThrownOff(game, "the hairpin", ride => !ride.detachEnd && MathF.Abs(ride.tiltAngleVisual) > 8);

        TakeACart(game);
        BeThrownOff(game, "the crest", ride => ride.position.Y > 1);

        TakeACart(game);
        DriveIntoTheGeyserAndOffTheEnd(game);
    }

    private static void TakeACart(GameDriver game)
    {
        // Read before the lobby starts, since the game is running from then on; the prompt is thus
        // checked for the first cart only.
        var isFirst = !game.IsRunning;
        game.StartInLobby();
        game.WalkToYard();
        if (isFirst)
        {
            game.LookToward(game.PlaceOf(Fork));
            Expect.That(game.IsShown($"{Station}/PromptButton"), "the station prompts for a key");
            game.Screenshot("station");
        }

        game.TakeCart(Station);
    }

    private static void DriveBrakeAndReverse(GameDriver game)
    {
        var hintsShown = game.IsShown("KeyLegend/KeyGo") && game.IsShown("KeyLegend/KeyBrake");
        Expect.That(hintsShown, "the hints tell how to ride");
        // The short limit makes this a test of acceleration: a cart that passes 12 only after 1.4
        // seconds fails.
        game.DriveBlindly(1, () => game.CartSpeed > 12, "the cart gathers speed", timeoutSeconds: 1.4f);
        game.Halt();
        Expect.Near(0, game.CartSpeed, 0.6f, "the speed after braking");

        game.DriveBlindly(-1, () => game.CartSpeed < -5, "the cart reverses");
        // The cart was just moving back at more than 5 with reverse still held, so a speed of
        // exactly zero means that something stopped it.
        game.DriveBlindly(-1, () => game.CartSpeed == 0, "the buffer halts the cart");
        game.Step(2);
        // The buffer stands at the start of the first spline, hence position 0; the cart must rest
        // between 1.105 and 1.145 from it.
        var buffer = game.Ride.railsContainer.Get<Rails>().splineContainer.Splines[0].Position(0);
        Expect.Near(1.125f, Vector3.Distance(buffer, game.Ride.position), 0.02f, "the gap to the buffer");
    }

    private static void JumpOutAndBoardAgain(GameDriver game)
    {
        // Kept from before the jump, so that the same cart is boarded again and not a new one.
        var cart = game.Cart;
        game.LeaveCart();
        game.WalkTo(game.PlayerPosition + Vector3.UnitZ * 4);
        game.Board(cart);
    }

    private static void RideTheTour(GameDriver game)
    {
        var pilot = new Autopilot(game);
        using var smoothness = new RideSmoothness(game);
        // Checked at every step of the tour and taken off at its end, because the later stages
        // throw carts off on purpose.
        game.Stepped += ExpectNoOffer;
        pilot.DriveTo("Yard crest");
        game.Screenshot("crest");
        pilot.DriveTo("Yard tame geyser");
        Expect.That(game.Cart.Has<IgnoreObstacleDetach>(), "the safe zone shelters the cart");
        // This pilot has been given no branch, so the check also covers where a cart goes when
        // nobody chooses.
        ExpectToBeSentTo(game, pilot, Branch.Left, "Yard tour");

        foreach (var mark in (string[])["Yard loop", "Yard jump", "Yard hairpin", "Yard helix"])
        {
            // The picture is taken 16 short of the mark, while the feature is still ahead of the
            // camera, and only then is it ridden.
            pilot.DriveUntil(() => game.DistanceTo(game.PlaceOf(mark)) < 16, $"'{mark}' is ahead");
            game.Screenshot(mark.Replace("Yard ", ""));
            pilot.DriveTo(mark);
        }

        // Being on the rails is part of the condition, so a cart that has come off and lies still
        // doesn't pass for one at the terminus.
        pilot.DriveUntil(() => game.IsOnRails && game.CartSpeed == 0, "the terminus halts the cart");
        Expect.That(game.DistanceTo(game.PlaceOf("Yard terminus")) < 2, "the tour is over");
        game.Screenshot("terminus");
        game.Stepped -= ExpectNoOffer;

        void ExpectNoOffer() => Expect.That(!game.Any<ReattachReady>(), "a clean jump opens no reattach offer");
    }

    private static void TakeTheRightBranch(GameDriver game) => ExpectToBeSentTo(
        game, new Autopilot(game) { Branches = { [Fork] = Branch.Right } }, Branch.Right, "Yard sidings");

    /// <summary>
    /// Checks the selector and the camera before the fork is passed, then proves the choice by
    /// driving to a mark that lies on the chosen branch.
    /// </summary>
    private static void ExpectToBeSentTo(GameDriver game, Autopilot pilot, Branch branch, string mark)
    {
        var fork = game.PlaceOf(Fork);
        pilot.DriveUntil(() => game.DistanceTo(fork) < 9, "the fork is just ahead");
        game.Screenshot($"fork-{branch}".ToLowerInvariant());
        Expect.That(game.IsShown($"{Fork} selector/{branch}"), $"the selector points {branch}");

        var camera = game.Runtime.Graphics.Camera!;
        // Screen X grows to the right, so a mark with a smaller X than the fork is on its left;
        // that must be true for Left and false for Right.
        var isToTheLeft = camera.WorldToScreen(game.PlaceOf(mark)).X < camera.WorldToScreen(fork).X;
        Expect.Equal(branch == Branch.Left, isToTheLeft, $"'{mark}' being on the left of the screen");
        pilot.DriveTo(mark);
    }

    private static void HitTheCrates(GameDriver game)
    {
        var crates = game.Find("Yard crates").Transform;
        new Autopilot(game).DriveUntil(() => game.DistanceTo(crates.Position) < 12, "the crates are ahead");
        game.DriveBlindly(1, () => !game.IsOnRails, "the crates knock the cart off");
        // The distance ties the derailment to the crates, as the condition above would accept one
        // anywhere.
        Expect.That(game.DistanceTo(crates.Position) < 3, "the cart left the rails at the crates");
        game.Wait(0.3f);
        game.Screenshot("crates");
        game.Press(Key.W, seconds: 8);
        Expect.That(crates.InverseTransformPoint(game.PlayerPosition).Z < 0, "no cart pushes through the crates");
    }

    /// <summary>
    /// The danger must begin with "the ", because the picture's name drops its first four
    /// characters: "the crest" gives "thrown-at-crest".
    /// </summary>
    private static void BeThrownOff(GameDriver game, string danger, Func<AttachedToRails, bool> isThere)
    {
        var last = game.Ride;
        game.DriveBlindly(1, IsThrownOff, $"{danger} throws off a cart at full throttle");
        var body = game.Cart.Get<Cart>().rigidbody;
        Expect.That(!body.IsKinematic && body.Velocity.Length() > 20, "the cart flies on as a free body");
        game.Wait(0.4f);
        game.Screenshot($"thrown-at-{danger[4..]}");
        Expect.That(!game.IsOnRails && body.Position.IsFinite(), "the cart is clear of the rails");
        var hints = (game.IsShown("KeyLegend/KeyGo"), game.IsShown("KeyLegend/KeyBrake"));
        Expect.Equal((false, false), hints, "a thrown cart's Go and Brake hints being shown");
        Expect.That(game.IsShown("KeyLegend/KeyJumpOut"), "a thrown cart's hints offer the way out");

        bool IsThrownOff()
        {
            // The ride is remembered only while on the rails, so the place is judged by the last
            // moment before the throw. A cart that comes off elsewhere leaves the condition false.
            last = game.IsOnRails ? game.Ride : last;
            return !game.IsOnRails && isThere(last);
        }
    }

    private static void DriveIntoTheGeyserAndOffTheEnd(GameDriver game)
    {
        var pilot = new Autopilot(game) { Branches = { [Fork] = Branch.Right, ["Depot fork"] = Branch.Right } };
        pilot.HaltBefore("Yard open end");
        game.DriveBlindly(1, () => game.HasLogged("detach on end"), "the cart runs off the open end");

        TakeACart(game);
        pilot = new Autopilot(game) { Branches = { [Fork] = Branch.Right } };
        pilot.HaltBefore("Yard geyser");
        var geyser = game.Find("Yard geyser").Get<ObstacleProvider>();
        // Waiting for a rest and then for a blow catches the blow at its start; waiting for the
        // blow alone could catch its last moments, too late for the cart to reach it.
        game.WaitUntil(() => !geyser.Enabled, "the geyser rests");
        game.WaitUntil(() => geyser.Enabled, "the geyser blows");
        game.DriveBlindly(1, () => !game.IsOnRails, "the geyser throws the cart", timeoutSeconds: 2);
        game.Wait(0.4f);
        game.Screenshot("geyser");
        Expect.That(game.PlayerPosition.Y > 2, "the cart is up in the air");
    }
}
