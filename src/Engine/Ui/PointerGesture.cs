namespace Trundle.Engine.Ui;

/// <summary>One pointer from down to up, and the behaviours that it met when it went down.</summary>
internal sealed class PointerGesture(PointerEvent pointer)
{
    /// <summary>How far a pointer may slip on a button inside a list before it scrolls the list instead.</summary>
    public const float SlipPixels = 8;

    private readonly Vector2 _start = pointer.Position;
    private IDragReceiver? _dragged;
    private IPressReceiver[] _pressed = [];
    private IClickReceiver? _clicked;

    public PointerEvent Pointer { get; private set; } = pointer;

    /// <param name="target">The widget under the pointer.</param>
    public void Begin(Widget? target)
    {
        _dragged = target.ReceiverOf<IDragReceiver>();
        _clicked = target.ReceiverOf<IClickReceiver>();
        Press(target.ReceiverOf<IPressReceiver>());
    }

    public void MoveTo(Vector2 position)
    {
        Pointer = new PointerEvent(Pointer.Id, position, position - Pointer.Position);

        // A control that is hidden under the finger must not stay held.
        if (!Array.TrueForAll(_pressed, PointerReceivers.IsListening))
            Release();
        if (Pointer.Delta == Vector2.Zero || !PointerReceivers.IsListening(_dragged))
            return;

        if (_clicked is not null && !ReferenceEquals(_clicked, _dragged))
        {
            if (Vector2.Distance(_start, position) < SlipPixels)
                return;
            HandOverToDrag();
        }

        _dragged!.OnDragged(Pointer);
    }

    /// <param name="target">The widget under the pointer.</param>
    public void End(Widget? target)
    {
        Release();
        if (_clicked is not null && ReferenceEquals(_clicked, target.ReceiverOf<IClickReceiver>()))
            _clicked.OnClicked(Pointer);
    }

    private void HandOverToDrag()
    {
        _clicked = null;
        if (_dragged is IPressReceiver dragged && _pressed.Contains(dragged))
            return;

        Release();
        Press(_dragged as IPressReceiver);
    }

    /// <summary>Presses every receiver on that object: one may show the press while another acts on it.</summary>
    private void Press(IPressReceiver? nearest)
    {
        if (nearest is SceneBehaviour { Object.Behaviours: var behaviours })
            _pressed = [.. behaviours.Where(behaviour => behaviour.IsRunning).OfType<IPressReceiver>()];
        foreach (var receiver in _pressed)
            receiver.OnPressed(Pointer);
    }

    private void Release()
    {
        var pressed = _pressed;
        _pressed = [];
        foreach (var receiver in pressed)
            receiver.OnReleased(Pointer);
    }
}
