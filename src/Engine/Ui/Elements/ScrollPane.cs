/*
 * Scrolls by shifting its content upwards; wheel and drag both go through Offset, whose setter
 * clamps the value. The content's shift is the only record of the position, and OnPlaced clamps it
 * again because a layout can change either size.
 */
namespace Trundle.Engine.Ui.Elements;

/// <summary>Takes the room that is left, and shows a taller column through it, moved by wheel and drag.</summary>
public sealed class ScrollPane : Element
{
    public const string ContentClass = "scroll-content";

    private const float WheelUnitsPerNotch = 60;
    private const float ThumbWidth = 4;

    private static readonly Color ThumbColor = Color.White.WithAlpha(0.3f);

    /// <summary>
    /// The point of the content that was pressed, which a drag keeps under the pointer: a press at
    /// 100 with an offset of 30 gives 130, so moving to 80 makes the offset 50.
    /// </summary>
    private float _grabbedAt;

    public ScrollPane()
    {
        Style.Grow = 1;
        ClipsChildren = true;
        Attach(Content);
        Pressed += pointer => _grabbedAt = Offset + pointer.Position.Y;
        Moved += Drag;
    }

    public override Element Content { get; } = new() { Classes = { ContentClass } };

    /// <summary>Units of content hidden above the top edge.</summary>
    public float Offset
    {
        get => -Content.Shift.Y;
        set => Content.Shift = new Vector2(0, -Math.Clamp(value, 0, MaxOffset));
    }

    private float MaxOffset => MathF.Max(0, Content.WantedSize.Y - Bounds.Size.Y);

    protected internal override void Draw(ElementPainter painter, Vector2 size)
    {
        if (MaxOffset == 0)
            return;

        // A pane of 200 over content of 800 gives 0.25: a thumb 50 long, whose top runs from 0 to
        // 150 while Offset runs from 0 to 600.
        var shareInView = size.Y / Content.WantedSize.Y;
        var top = new Vector2(size.X - ThumbWidth, Offset * shareInView);
        painter.Fill(new Rect(top, top + new Vector2(ThumbWidth, size.Y * shareInView)), ThumbColor, ThumbWidth / 2);
    }

    internal void TurnWheel(float notches) => Offset -= notches * WheelUnitsPerNotch;

    internal override void OnPlaced() => Offset = MathF.Min(Offset, MaxOffset);

    private void Drag(ElementEvent pointer)
    {
        if (MaxOffset == 0)
            return;

        Offset = _grabbedAt - pointer.Position.Y;
        pointer.Stop();
    }
}
