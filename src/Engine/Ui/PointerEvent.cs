namespace Trundle.Engine.Ui;

/// <summary>The mouse or a finger, in window pixels from the top left corner.</summary>
/// <param name="Delta">The movement since the last frame.</param>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 Delta = default)
{
    /// <summary>Fingers have ids from 0 up.</summary>
    public const int MouseId = -2;
}

/// <summary>Hears of a pointer going down on its widget or below it, and coming up anywhere.</summary>
public interface IPressReceiver
{
    void OnPressed(PointerEvent pointer);

    void OnReleased(PointerEvent pointer);
}

/// <summary>Hears of every move of a pointer that went down on its widget or below it.</summary>
public interface IDragReceiver
{
    void OnDragged(PointerEvent pointer);
}

/// <summary>Hears of a pointer going down and coming up on its widget or below it.</summary>
public interface IClickReceiver
{
    void OnClicked(PointerEvent pointer);
}

public interface IHoverReceiver
{
    void OnHoverChanged(bool isHovered);
}

public interface IWheelReceiver
{
    void OnWheelTurned(float notches);
}

public static class PointerReceivers
{
    /// <summary>The nearest enabled behaviour of a kind on this widget's object or above it on its canvas.</summary>
    public static T? ReceiverOf<T>(this Widget? widget)
        where T : class
    {
        for (; widget is not null; widget = widget is Canvas ? null : widget.Parent)
        {
            if (widget.Object.Find<T>() is { } receiver && IsListening(receiver))
                return receiver;
        }

        return null;
    }

    internal static bool IsListening(object? receiver) => receiver is SceneBehaviour { IsRunning: true };
}
