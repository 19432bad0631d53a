namespace Trundle.Engine.Ui;

/// <summary>One pointer from down to up, and the behaviours that it met when it went down.</summary>
internal sealed class PointerGesture
{
    /// <summary>How far a pointer may slip on a button inside a list before it scrolls the list instead.</summary>
    private const float SlipPixels = 8;

    private readonly Vector2 _start;
    private readonly IDragReceiver? _dragged;
    private IPressReceiver? _pressed;
    private IClickReceiver? _clicked;

    public PointerGesture(PointerEvent pointer, Widget? target)
    {
        Pointer = pointer;
        _start = pointer.Position;
        _pressed = target.ReceiverOf<IPressReceiver>();
        _dragged = target.ReceiverOf<IDragReceiver>();
        _clicked = target.ReceiverOf<IClickReceiver>();
    }

    public PointerEvent Pointer { get; private set; }

    public void Begin() => _pressed?.OnPressed(Pointer);

    public void MoveTo(Vector2 position)
    {
        Pointer = new PointerEvent(Pointer.Id, position, position - Pointer.Position);

        // A control that is hidden under the finger must not stay held.
        if (!PointerReceivers.IsListening(_pressed))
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
        if (ReferenceEquals(_pressed, _dragged))
            return;

        Release();
        _pressed = _dragged as IPressReceiver;
        _pressed?.OnPressed(Pointer);
    }

    private void Release()
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is SceneBehaviour { Object.IsDestroyed: false })
            pressed.OnReleased(Pointer);
    }
}
