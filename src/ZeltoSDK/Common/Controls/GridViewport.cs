namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui;
using Trundle.Engine.Ui.Elements;

/// <summary>A canvas ruled with a grid, which one pointer at a time drags about together with its content.</summary>
public sealed class GridViewport : Element
{
    public static readonly Color GridColorDefault = new(0.13f, 0.13f, 0.13f);
    public static readonly Color BackgroundColorDefault = new(0.2f, 0.2f, 0.2f, 0.5f);

    private const int NoPointer = -1;
    private const float LineSpacing = 10;
    private const int LinesPerMajorLine = 10;
    private const float MinorHalfThickness = 0.5f;
    private const float MajorHalfThickness = 1;

    private Vector2 _offset = new(50, 50);
    private int _pointerId = NoPointer;
    private Vector2 _pointerDownPosition;
    private Vector2 _pointerDownOffset;

    public GridViewport()
    {
        Style.Grow = 1;
        Style.Background = BackgroundColorDefault;
        ClipsChildren = true;
        Attach(Content);
        Pressed += OnPointerDown;
        Moved += OnPointerMove;
        Released += OnPointerUp;
    }

    public override Element Content { get; } =
        new() { Name = Naming.StyleClass.ContentContainer, Style = { Grow = 1 } };

    public Color GridColor { get; set; } = Color.Black;
    public float InitialContentOffsetX => -50;
    public float InitialContentOffsetY => -50;

    public float GridOffsetX
    {
        get => _offset.X;
        set => PanTo(_offset with { X = value });
    }

    public float GridOffsetY
    {
        get => _offset.Y;
        set => PanTo(_offset with { Y = value });
    }

    /// <summary>Puts the content where the grid is.</summary>
    public void Recalculate() => Content.Shift = _offset + new Vector2(InitialContentOffsetX, InitialContentOffsetY);

    protected override void Draw(ElementPainter painter, Vector2 size)
    {
        DrawLines(painter, Vector2.UnitY, size);
        DrawLines(painter, Vector2.UnitX, size);
    }

    // Lines are counted from the offset: a remainder of fractional positions would miss the major ones.
    private void DrawLines(ElementPainter painter, Vector2 axis, Vector2 size)
    {
        var (offset, length) = (Vector2.Dot(_offset, axis), Vector2.Dot(size, axis));
        var span = size * (Vector2.One - axis);
        for (var line = (int)MathF.Ceiling(-offset / LineSpacing); offset + line * LineSpacing < length; line++)
        {
            var start = axis * (offset + line * LineSpacing);
            var half = axis * (line % LinesPerMajorLine == 0 ? MajorHalfThickness : MinorHalfThickness);
            painter.Fill(new Rect(start - half, start + span + half), GridColor);
        }
    }

    private void PanTo(Vector2 offset)
    {
        _offset = offset;
        Recalculate();
    }

    private void OnPointerDown(ElementEvent pointer)
    {
        if (_pointerId != NoPointer)
            return;

        (_pointerId, _pointerDownPosition, _pointerDownOffset) = (pointer.PointerId, pointer.Position, _offset);
        pointer.Stop();
    }

    private void OnPointerMove(ElementEvent pointer)
    {
        if (pointer.PointerId != _pointerId)
            return;

        PanTo(_pointerDownOffset + pointer.Position - _pointerDownPosition);
        pointer.Stop();
    }

    private void OnPointerUp(ElementEvent pointer)
    {
        if (pointer.PointerId != _pointerId)
            return;

        _pointerId = NoPointer;
        pointer.Stop();
    }

    /// <summary>What a template may say about a canvas.</summary>
    public sealed record TemplateTraits(Color? GridColor = null);

    public static class TemplateFactory
    {
        public static GridViewport Create(TemplateTraits traits) =>
            new() { GridColor = traits.GridColor ?? GridColorDefault };
    }
}
