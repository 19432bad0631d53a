namespace Trundle.Engine.Raylib;

using Raylib_cs;

/// <summary>Notices a click that begins and ends between two polls, such as a tap on a touchpad.</summary>
/// <remarks>
/// Raylib keeps only the last state of a button, so such a click leaves no trace but that it resets the current
/// gesture. The gesture is therefore set to one that no mouse can make, and looked at again after the poll.
/// </remarks>
internal sealed class QuickClickWatch
{
    private const uint SetGestureEvent = 17;
    private const Gesture Marker = Gesture.PinchIn;

    private bool _isArmed;

    /// <summary>Call once after each poll.</summary>
    public unsafe bool HasClicked()
    {
        var areButtonsUp = true;
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
            areButtonsUp &= Raylib.IsMouseButtonUp(button);
        var hasClicked = _isArmed && areButtonsUp && Raylib.GetGestureDetected() != Marker;

        var setMarker = new AutomationEvent { Type = SetGestureEvent };
        setMarker.Params[0] = (int)Marker;
        Raylib.PlayAutomationEvent(setMarker);
        _isArmed = areButtonsUp && Raylib.GetGestureDetected() == Marker;
        return hasClicked;
    }
}
