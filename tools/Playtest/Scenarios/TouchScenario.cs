/*
 * Plays the lobby with touch input switched on and judges the controls by what they do to the
 * character, the camera or the cart. The steps share one session and inherit the position and view
 * that the last one left, so they measure from a value read just before they act. A finger put
 * down in a step is lifted again before the step ends, or it would still be pressing when the next
 * one begins.
 */
namespace Trundle.Playtest.Scenarios;

/// <summary>On a phone the stick walks, a drag looks, a pinch zooms, and buttons jump and drive.</summary>
public sealed class TouchScenario : Scenario
{
    public override string Name => "touch";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby(new Launch { Touch = true });
        Walk(game);
        Look(game);
        Zoom(game);
        Jump(game);
        Ride(game);
    }

    private static void Walk(GameDriver game)
    {
        var start = game.PlayerPosition;
        // The direction is flattened and scaled to length one, so the dot product below is metres
        // gained straight ahead: 4 m walked ahead counts as 4, 4 m sideways as 0.
        var ahead = game.Camera.Lens.Transform.Forward.Horizontal().Normalized();
        var knob = game.Widget("MoveStick/Knob").ScreenArea.Centre;
        game.Drag(knob, knob - new Vector2(0, 90));
        game.Wait(0.8f);
        game.Screenshot("stick");
        game.PointerUp();
        Expect.That(Vector3.Dot(game.PlayerPosition - start, ahead) > 3, "the stick, pushed up, walks ahead");

        game.Wait(0.6f);
        Expect.Near(0, game.PlayerMotor.Speed, 0.05f, "the speed after the finger is lifted");
    }

    private static void Look(GameDriver game)
    {
        var yaw = game.Camera.Orbit.Horizontal;
        var before = yaw.Value;
        var middle = game.Widget("LookZone").ScreenArea.Centre;
        game.Drag(middle, middle + new Vector2(120, 0));
        game.Step();
        var turned = yaw.Value;
        Expect.That(Scalar.DeltaAngle(before, turned) > 10, "a drag to the right turns the camera right");

        game.Wait(0.5f);
        // The finger is still down here. The values must be exactly equal, so even a slight drift
        // after the drag has ended fails the check.
        Expect.Equal(turned, yaw.Value, "the camera's turn under a resting finger");
        game.PointerUp();
    }

    private static void Zoom(GameDriver game)
    {
        const int Frames = 20;
        var before = CameraDistance(game);
        var middle = game.Widget("LookZone").ScreenArea.Centre;
        for (var frame = 0; frame <= Frames; frame++)
        {
            // The half-distance between the fingers grows from 30 at frame 0 through 100 at frame
            // 10 to 170 at frame 20, so they end 340 apart. Without the cast, integer division
            // would keep it at 30 until the last frame.
            var offset = new Vector2(float.Lerp(30, 170, (float)frame / Frames), 0);
            game.Input.SetTouch(0, middle - offset);
            game.Input.SetTouch(1, middle + offset);
            game.Step();
        }

        game.Input.EndTouch(0);
        game.Input.EndTouch(1);
        game.Wait(0.5f);
        Expect.That(CameraDistance(game) < before - 0.5f, "spreading two fingers brings the camera closer");
    }

    private static void Jump(GameDriver game)
    {
        var ground = game.PlayerPosition.Y;
        game.PointerDown(game.Widget("JumpButton").ScreenArea.Centre);
        game.WaitUntil(() => game.PlayerPosition.Y > ground + 1, "the button jumps", 1);
        game.PointerUp();
    }

    private static void Ride(GameDriver game)
    {
        game.WalkToYard();
        game.WaitUntil(() => game.AreRailsBuilt, "the rails are built");
        game.Click("Prompt/PromptButton");
        game.WaitUntil(() => game.IsOnRails, "a tap on the prompt, through the touch zones, takes a cart");
        game.Wait(0.5f);
        Expect.That(!game.IsShown("MoveStick"), "the pedals replace the stick");

        game.PointerDown(game.Widget("ThrottleButton").ScreenArea.Centre);
        game.WaitUntil(() => game.CartSpeed > 6, "the throttle button speeds the cart up");
        game.Screenshot("pedals");
        game.PointerUp();
        // The factor turns metres per second into kilometres per hour: 10 becomes 36. The label
        // must be a bare whole number for the parse to succeed, and the tolerance of 2 covers its
        // rounding.
        Expect.Near(game.CartSpeed * 3.6f, int.Parse(game.TextOf("SpeedValue")), 2, "the speedometer");
        game.PointerDown(game.Widget("BrakeButton").ScreenArea.Centre);
        game.WaitUntil(() => game.CartSpeed < 1, "the brake button slows it down", 2);
        game.PointerUp();

        game.Click("JumpButton");
        game.WaitUntil(() => game.Cart.IsEmpty && game.IsShown("MoveStick"), "the jump button leaves the cart");
    }

    private static float CameraDistance(GameDriver game) =>
        Vector3.Distance(game.Camera.Lens.Transform.Position, game.PlayerPosition);
}
