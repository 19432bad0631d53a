namespace Trundle.Engine.Ui.Elements;

/// <summary>
/// A screen canvas that shows a tree of elements and hands it the pointers. The tree is laid out anew in every frame,
/// so no change has to be announced. Where no element is picked, pointers reach what lies behind.
/// </summary>
public sealed class ElementDocument : ScreenCanvas, IPressReceiver, IDragReceiver, IWheelReceiver, IHoverReceiver
{
    private readonly ElementPainter _painter = new();
    private readonly Dictionary<int, Touch> _touches = [];
    private Element? _focused;
    private bool _isHovered;

    public Element Root { get; } = new() { IsPickable = false };

    /// <summary>The topmost element at a window pixel.</summary>
    public Element? Pick(Vector2 pixel) => Root.Pick(FromPixel(pixel));

    public Vector2 ToPixel(Vector2 point) => ToScreen(Area.PointAt(Anchor.TopLeft) + point with { Y = -point.Y });

    public void OnPressed(PointerEvent pointer)
    {
        if (Pick(pointer.Position) is not { } target)
            return;

        _touches[pointer.Id] = new Touch(target, pointer.Position);
        Focus(target.Upwards().FirstOrDefault(element => element.IsFocusable));
        Send(ElementEventKind.Press, target, pointer);
    }

    public void OnDragged(PointerEvent pointer)
    {
        if (!_touches.TryGetValue(pointer.Id, out var touch))
            return;

        // A drag that moved a list or a canvas is no click on what came along under the pointer.
        var wasUsed = Send(ElementEventKind.Move, touch.Target, pointer);
        if (wasUsed && Vector2.Distance(touch.Start, pointer.Position) >= PointerGesture.SlipPixels)
            _touches[pointer.Id] = touch with { IsDrag = true };
    }

    public void OnReleased(PointerEvent pointer)
    {
        if (!_touches.Remove(pointer.Id, out var touch))
            return;

        Send(ElementEventKind.Release, touch.Target, pointer);
        var underPointer = Pick(pointer.Position)?.Upwards() ?? [];
        var shared = touch.Target.Upwards().Intersect(underPointer).FirstOrDefault();
        if (IsRunning && !touch.IsDrag && shared is not null)
            Send(ElementEventKind.Click, shared, pointer);
    }

    public void OnWheelTurned(float notches) => Pick(Runtime.Input.MousePosition)?.Upwards()
        .OfType<ScrollPane>().FirstOrDefault()?.TurnWheel(notches);

    public void OnHoverChanged(bool isHovered) => _isHovered = isHovered;

    protected internal override void Draw(Painter painter, Rect area)
    {
        // Again, for what has changed since the late update.
        LayOut();
        _painter.Hovered = _isHovered ? Pick(Runtime.Input.MousePosition) : null;
        _painter.Paint(Root, painter, area);
    }

    internal override bool IsHitAt(Vector2 point) => Root.Pick(FromCanvas(point)) is not null;

    protected override void OnLateUpdate() => LayOut();

    private void LayOut() => ElementLayout.Run(Root, new Rect(Vector2.Zero, Area.Size));

    private void Focus(Element? element)
    {
        if (element == _focused)
            return;

        _focused?.RaiseFocusChanged(false);
        _focused = element;
        _focused?.RaiseFocusChanged(true);
    }

    /// <returns>Whether a handler stopped the event.</returns>
    private bool Send(ElementEventKind kind, Element target, PointerEvent pointer)
    {
        var sent = new ElementEvent(target, pointer.Id, FromPixel(pointer.Position));
        sent.Bubble(kind);
        return sent.IsStopped;
    }

    private Vector2 FromPixel(Vector2 pixel) => FromCanvas(ToCanvas(pixel));

    private Vector2 FromCanvas(Vector2 point) => new(point.X - Area.Min.X, Area.Max.Y - point.Y);

    private readonly record struct Touch(Element Target, Vector2 Start, bool IsDrag = false);
}
