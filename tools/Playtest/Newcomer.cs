/*
 * Plays the tutorial through the game's own widgets and input, choosing keys or touch by the
 * launch options. FinishTheTutorial runs the steps in order, and each step relies on the state
 * that the one before it leaves. Lessons with a hint go through Obey, which checks the hint before
 * and after the action. Head and Stand form a pair: Head starts or redirects a walk, and Stand
 * ends it and lifts the finger. FollowTheSigns is a separate walk that FinishTheTutorial does not
 * call.
 */
namespace Trundle.Playtest;

using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Tutorial;
using Trundle.Engine.Input;
using Trundle.Engine.Rendering;

/// <summary>A first-time player, who does only what the screen says, with the keys or with a finger.</summary>
public sealed class Newcomer(GameDriver game)
{
    private const float StickPixels = 90;

    /// <summary>Metres from a sign at which it is read, and up to which the next one is noticed.</summary>
    private const float SignReach = 1.5f;
    private const float SignSightMetres = 5;

    /// <summary>How far ahead along a sign's way a walker aims, in metres.</summary>
    private const float LeadMetres = 3;

    /// <summary>
    /// Where the finger first pressed the stick, or null while no walk by touch is under way. Later
    /// moves are measured from this point, wherever the knob is by then.
    /// </summary>
    private Vector2? _stickOrigin;

    private bool HasTouch => game.Launch.Touch;

    public void FinishTheTutorial()
    {
        LookAround();
        StartWalking();
        FollowTheArrow();
        TakeTheCart();
        RideToTheLobby();
        JumpOut();
    }

    public void LookAround() => Obey("LookTutor", () =>
    {
        if (!HasTouch)
        {
            game.Orbit(-15);
            return;
        }

        var hand = game.Widget("LookTutor/Hand").ScreenArea.Centre;
        game.Drag(hand, hand - new Vector2(80, 0));
        game.PointerUp();
    });

    public void StartWalking() => Obey("MoveTutor", () =>
    {
        // The target is relative to the camera, so the walk goes the way the player looks.
        Head(game.PlayerPosition + game.Camera.Transform.Forward);
        game.Wait(0.3f);
        Stand();
    });

    public void FollowTheArrow()
    {
        game.WaitUntil(() => game.TryFind("ArrowLine") is not null, "an arrow shows the way");
        var arrow = game.Find("ArrowLine").Get<WorldLine>();
        game.Wait(0.3f);
        Photograph("arrow");
        // The condition steers too: each check heads for the arrow's present end, until the arrow
        // is destroyed.
        game.WaitUntil(
            () =>
            {
                Head(arrow.To);
                return arrow.IsDestroyed;
            },
            "the arrow ends where it leads");
        Stand();
    }

    public void TakeTheCart()
    {
        game.Widget("TapAnimation/Hand");
        game.Wait(0.5f);
        Photograph("tap");
        UseThePrompt();
        game.WaitUntil(() => !game.IsShown("TapAnimation"), "the hand goes");
    }

    /// <summary>
    /// From the nearest sign on, heads the way that each points until the next comes in sight, and on past the last
    /// until a station offers its cart; then takes it. Never jumps, so that nothing in the way can be hopped over.
    /// </summary>
    public void FollowTheSigns(string signName, string station)
    {
        var point = game.Find(station).Get<CartSpawnTriggerProvider>().Entity;
        // A prompt from another station does not count, as the trigger must be this station's
        // entity.
        var isOffered = () => game.Player.Has<HasTriggerToActivate>()
            && game.Player.Get<HasTriggerToActivate>().Trigger == point;
        var unread = game.Runtime.Scenes.AllObjects.Where(found => found.Name == signName).ToList();
        var sign = unread.MinBy(found => game.DistanceTo(found.Transform.Position))
            ?? throw new ScenarioFailure($"Expected: a sign '{signName}'");
        for (var read = 1; !isOffered(); read++)
        {
            // Removed before the search below, so a sign that was read cannot be picked as the
            // next one.
            unread.Remove(sign);
            game.WalkTo(sign.Transform.Position, within: SignReach);
            Photograph($"sign-{read}");
            var (from, way) = (sign.Transform.Position, sign.Transform.Forward.Horizontal().Normalized());
            var next = default(SceneObject);
            var hasLedOn = game.TryWaitUntil(
                () =>
                {
                    // The offer is tested first, so next stays null once the station offers its
                    // cart.
                    if (isOffered() || (next = unread.FirstOrDefault(IsInSight)) is not null)
                        return true;

                    // The keys steer in eight ways only, so the walker keeps finding the line again.
                    var along = MathF.Max(0, Vector3.Dot(game.PlayerPosition - from, way));
                    game.SteerToward(from + way * (along + LeadMetres));
                    return false;
                },
                timeoutSeconds: 30);
            game.StopWalking();
            Expect.That(hasLedOn, $"the way from the sign at {from} leads on; the player is at {game.PlayerPosition}");
            // Without a next sign the offer ended the wait, and the loop's condition then ends the
            // loop.
            sign = next ?? sign;

            bool IsInSight(SceneObject other)
            {
                var ahead = other.Transform.Position - game.PlayerPosition;
                // Height is left out of the distance, and a sign level with the walker or behind,
                // measured along the way, is not noticed.
                return ahead.Horizontal().Length() < SignSightMetres && Vector3.Dot(ahead, way) > 0;
            }
        }

        Photograph("station");
        if (HasTouch)
            game.Click($"{station}/PromptButton");
        else
            game.Press(Key.E);
        game.WaitUntil(() => game.IsOnRails, $"'{station}' seats the player in a cart");
    }

    public void UseThePrompt()
    {
        if (game.IsShown("Prompt/Key"))
            game.Press(Key.E);
        else
            game.Click("Prompt/PromptButton");
        game.WaitUntil(() => game.IsOnRails, "the prompt seats the player in a cart");
    }

    /// <summary>Flat out all the way, which must do no harm.</summary>
    public void RideToTheLobby()
    {
        game.Wait(1);
        game.Widget(HasTouch ? "DrivingNotice/Pedals" : "DrivingNotice/Keys");
        Photograph("seated");
        if (HasTouch)
            game.PointerDown(game.Widget("ThrottleButton").ScreenArea.Centre);
        else
            game.Throttle(1);

        // The cart must first be seen moving, because a speed of 0 before it sets off would
        // satisfy the next wait at once.
        game.WaitUntil(() => game.CartSpeed > 20, "the cart gathers speed");
        game.WaitUntil(() => game.CartSpeed == 0, "the cart arrives on its rails", timeoutSeconds: 30);
        Stand();
    }

    public void JumpOut()
    {
        Obey("JumpTutor", () =>
        {
            if (HasTouch)
                game.Click("JumpButton");
            else
                game.Press(Key.Space);
        });
        game.WaitForPlayer();
        Expect.That(game.Resolve<TutorialState>().Finished, "the tutorial is finished");
    }

    private void Obey(string lesson, Action act)
    {
        var hint = HasTouch ? lesson : lesson + "Pc";
        game.Widget(hint);
        // The hint must still be there after a second without input, so that its going afterwards
        // can be put down to the action.
        game.Wait(1);
        Expect.That(game.IsShown(hint) && game.IsShown("TutorBack"), $"'{hint}' waits for the player");
        Photograph(lesson.ToLowerInvariant());
        act();
        game.WaitUntil(() => !game.IsShown(hint), $"'{hint}' goes once it is obeyed", timeoutSeconds: 1);
    }

    private void Head(Vector3 place)
    {
        if (!HasTouch)
        {
            game.SteerToward(place);
            return;
        }

        // Turns the direction into the camera's frame, since the stick steers relative to the
        // view. Screen Y grows downwards, hence the minus below: a place straight ahead gives (0,
        // -1), a push of 90 pixels up.
        var way = Rotations.Yaw(-game.Camera.Orbit.Horizontal.Value).Rotate(place - game.PlayerPosition);
        if (_stickOrigin is null)
            game.PointerDown((_stickOrigin = game.Widget("MoveStick/Knob").ScreenArea.Centre).Value);
        game.PointerDown(_stickOrigin.Value + Vector2.Normalize(new Vector2(way.X, -way.Z)) * StickPixels);
    }

    private void Stand()
    {
        // Forgetting the origin makes the next Head press the stick afresh.
        _stickOrigin = null;
        game.StopWalking();
        game.PointerUp();
    }

    /// <summary>
    /// The prefix keeps the pictures of a touch run apart from those of a run with keys, as in
    /// "touch-arrow" and "arrow".
    /// </summary>
    private void Photograph(string name) => game.Screenshot(HasTouch ? $"touch-{name}" : name);
}
