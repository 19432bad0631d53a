/*
 * Keeps one gesture per pointer id and feeds it from the input state each time Route runs. Follow
 * starts a gesture on a press, moves it on later calls and ends it on release, while the gesture
 * itself calls the receivers that it found when it began. Hover and wheel turns stand apart from
 * gestures and go to what lies under the mouse now.
 */
namespace Trundle.Engine.Ui;

using Trundle.Engine.Input;

/// <summary>Turns each frame's mouse and fingers into presses, drags, clicks, hovers and wheel turns.</summary>
internal sealed class PointerRouter(Runtime runtime, WidgetSystem widgets)
{
    private readonly Dictionary<int, PointerGesture> _gestures = [];
    private IHoverReceiver? _hovered;

    public void Route()
    {
        var touches = runtime.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            Follow(touches[i].Id, touches[i].Position, touches[i].Began, touches[i].Ended);

        // Touch screens echo the first finger as the mouse, and a locked cursor points at nothing.
        var mouseIsFree = touches.Count == 0 && !runtime.Platform.CursorLocked;
        var left = runtime.Input[MouseButton.Left];
        // Only a new press needs a free mouse; a gesture already under way is still moved and
        // ended here.
        Follow(PointerEvent.MouseId, runtime.Input.MousePosition, mouseIsFree && left.WasPressed, !left.IsHeld);

        var canHover = mouseIsFree && !runtime.Platform.IsMobile;
        Hover(canHover ? widgets.TopmostAt(runtime.Input.MousePosition).ReceiverOf<IHoverReceiver>() : null);
        TurnWheel();
        // Comes last because Begin asks Vanished about this frame's presses.
        widgets.Vanished.Forget();
    }

    private void Follow(int id, Vector2 position, bool began, bool ended)
    {
        if (began)
            Begin(new PointerEvent(id, position));
        if (!_gestures.TryGetValue(id, out var gesture))
            return;

        gesture.MoveTo(position);
        if (ended && _gestures.Remove(id))
            gesture.End(widgets.TopmostAt(position));
    }

    private void Begin(PointerEvent pointer)
    {
        // A press whose id is still tracked first ends the old gesture at its last position, since
        // Add throws on a duplicate id.
        if (_gestures.Remove(pointer.Id, out var unfinished))
            unfinished.End(widgets.TopmostAt(unfinished.Pointer.Position));

        var gesture = new PointerGesture(pointer);
        _gestures.Add(pointer.Id, gesture);
        var target = widgets.TopmostAt(pointer.Position);
        // With no target the gesture meets no receivers, but it is still tracked until its
        // release.
        gesture.Begin(widgets.Vanished.Swallows(pointer.Position, target) ? null : target);
    }

    private void Hover(IHoverReceiver? receiver)
    {
        if (receiver == _hovered)
            return;

        _hovered?.OnHoverChanged(false);
        _hovered = receiver;
        _hovered?.OnHoverChanged(true);
    }

    private void TurnWheel()
    {
        if (runtime.Input.Wheel.Value.Y is not 0 and var notches)
            widgets.TopmostAt(runtime.Input.MousePosition).ReceiverOf<IWheelReceiver>()?.OnWheelTurned(notches);
    }
}
