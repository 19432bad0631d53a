/*
 * Plays a clumsy player and an unreliable platform by setting input devices, window focus and
 * service faults at random. Strike runs once a frame: it first lets go of some of what earlier
 * frames pressed or took away, then may add new trouble. Rates are given as average seconds and
 * turned into a chance for the frame. What is still pressed is remembered between frames, so that
 * calm can release all of it.
 */
namespace Trundle.Playtest.Soak;

using Trundle.Engine.Input;
using Trundle.Engine.Ui;
using Trundle.Services;

/// <summary>
/// What can happen in any frame, whatever the player is in the middle of: stray keys, clicks and drags, a lost focus,
/// and services that fail and recover.
/// </summary>
public sealed class Mishaps(GameDriver game, Random random, Coverage coverage)
{
    private const int StrayFinger = 3;

    // Seconds, on average.
    private const float BetweenFocusLosses = 50;
    private const float AwayFromTheWindow = 1.5f;
    private const float BetweenServiceChanges = 30;
    private const float KeyHeld = 0.2f;
    private const float PointerHeld = 0.06f;

    /// <summary>
    /// Keys listed twice are drawn twice as often: W, Space and E come up 2 times in 11 each.
    /// </summary>
    private static readonly Key[] GameKeys =
        [Key.W, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Space, Key.E, Key.E, Key.Escape, Key.Enter];

    // F1 opens the cheats, one of which hides every menu.
    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Except([Key.F1])];

    /// <summary>
    /// Controls that Hold has set and Undo has yet to release.
    /// </summary>
    private readonly List<InputControl> _held = [];
    private bool _isPointerDown;

    /// <summary>Stray inputs a second.</summary>
    public float Clumsiness { get; set; }

    /// <summary>Puts off what ends ad breaks for a whole run: a failed load, or a payment.</summary>
    public bool KeepsAdsComing
    {
        // Setting it draws the services anew at once, so that the faults in force agree with the
        // flag without waiting for the next random change.
        get;
        set
        {
            field = value;
            ChangeServices();
        }
    }

    /// <summary>While it is set nothing happens, and the window has the focus.</summary>
    public bool IsCalm { get; set; }

    private Vector2 AnyPixel => game.Launch.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private Vector2 AnyWay => new(random.Between(-1, 1), random.Between(-1, 1));

    /// <summary>
    /// Each fault is drawn by itself with a chance of one in five, so the result may combine
    /// several or be none.
    /// </summary>
    public Fault SomeFaults() =>
        Enum.GetValues<Fault>().Where(_ => random.OneIn(5)).Aggregate(Fault.None, (all, fault) => all | fault);

    public IEnumerable<Control> ReachableControls() => game.Runtime.Widgets.Canvases
        .SelectMany(canvas => canvas.Object.AllInChildren<Control>())
        .Where(control => control.IsRunning && game.CanReach(control.Widget));

    /// <summary>Sets the devices for the next frame.</summary>
    public void Strike()
    {
        // This comes before the test for calm, because it is what releases the keys and pointer
        // and gives the focus back when calm begins.
        Undo();
        if (IsCalm)
            return;

        if (Every(BetweenFocusLosses))
            LeaveTheWindow();
        if (Every(BetweenServiceChanges))
            ChangeServices();
        // A clumsiness of 2 gives half a second between inputs on average. Zero gives an infinite
        // interval, whose chance never comes up, so there are no stray inputs until it is set.
        if (Every(1 / Clumsiness))
            Fumble();
    }

    /// <summary>
    /// The focus is given back by Undo in a later Strike, after 1.5 seconds on average. One time in
    /// three the game is paused as well.
    /// </summary>
    public void LeaveTheWindow()
    {
        coverage.Count(Coverage.FocusLost);
        game.Runtime.Platform.SetFocus(false);
        game.Runtime.Platform.SetPaused(random.OneIn(3));
    }

    /// <summary>
    /// True once in so many seconds on average: 50 seconds with frames of 0.02 is one frame in
    /// 2500. An interval no longer than a frame is true each time.
    /// </summary>
    private bool Every(float seconds) => random.OneIn(seconds / game.FrameSeconds);

    private void Undo()
    {
        // Focus and pause are drawn separately, so one may come back some frames before the other.
        if (IsCalm || Every(AwayFromTheWindow))
            game.Runtime.Platform.SetFocus(true);
        if (IsCalm || Every(AwayFromTheWindow))
            game.Runtime.Platform.SetPaused(false);

        // The list is copied first, since the loop removes from the one it would be reading.
        foreach (var control in _held.Where(_ => IsCalm || Every(KeyHeld)).ToList())
        {
            control.Set(false);
            _held.Remove(control);
        }

        // A pointer that stays down is dragged in about one frame of ten, by up to 60 pixels each
        // way.
        if (_isPointerDown && (IsCalm || Every(PointerHeld)))
            SetPointer(null);
        else if (_isPointerDown && random.OneIn(10))
            SetPointer(game.Input.MousePosition + AnyWay * 60);
    }

    private void ChangeServices()
    {
        // Half of the changes clear all faults, so that the services also recover.
        var faults = random.OneIn(2) ? Fault.None : SomeFaults();
        game.Runtime.Services.Faults = KeepsAdsComing ? (faults & ~Fault.InterstitialLoad) | Fault.Payment : faults;
    }

    private void Fumble()
    {
        coverage.Count("stray inputs");
        // Of twelve equal draws, four press a game key, two point at any pixel and two at a
        // control; the other four cases have one each.
        switch (random.Next(12))
        {
            case < 4:
                Hold(game.Input[random.AnyOf(GameKeys)], Vector2.UnitX);
                break;
            case 4:
                Hold(game.Input[random.AnyOf(AllKeys)], Vector2.UnitX);
                break;
            case 5:
                Hold(game.Input[random.AnyOf(Enum.GetValues<GamepadButton>())], Vector2.UnitX);
                break;
            case 6:
                Hold(random.OneIn(2) ? game.Input.LeftStick : game.Input.RightStick, AnyWay);
                break;
            case 7:
                LookAbout();
                break;
            case < 10:
                SetPointer(AnyPixel);
                break;
            default:
                // With no control in reach this is null, which lifts the pointer.
                SetPointer(random.AnyOf(ReachableControls())?.Widget.ScreenArea.Centre);
                break;
        }
    }

    private void Hold(InputControl control, Vector2 value)
    {
        control.Set(value);
        _held.Add(control);
    }

    private void LookAbout()
    {
        // The right button is held along with the movement, as a camera drag needs it; Undo lets
        // it go later.
        Hold(game.Input[MouseButton.Right], Vector2.UnitX);
        game.Input.MouseDelta.AddDelta(AnyWay * 400);
        game.Input.Wheel.AddDelta(AnyWay * 3);
    }

    /// <summary>
    /// A pixel puts the pointer down there, or drags it if it is down already; null lifts it where
    /// it is. On a touch launch a finger with a fixed number stands in for the left button, so a
    /// move and its end concern the same touch.
    /// </summary>
    private void SetPointer(Vector2? pixel)
    {
        _isPointerDown = pixel is not null;
        game.Input.MousePosition = pixel ?? game.Input.MousePosition;
        if (!game.Launch.Touch)
            game.Input[MouseButton.Left].Set(_isPointerDown);
        else if (_isPointerDown)
            game.Input.SetTouch(StrayFinger, game.Input.MousePosition);
        else
            game.Input.EndTouch(StrayFinger);
    }
}
