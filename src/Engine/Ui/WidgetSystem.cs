namespace Trundle.Engine.Ui;

/// <summary>Knows a runtime's canvases, finds the widgets under a pixel and hands pointers to them.</summary>
public sealed class WidgetSystem : RuntimeModule
{
    /// <summary>
    /// For how long a pointer that goes down where a widget that stopped pointers went away reaches nothing beneath
    /// it: sooner than anyone sees a thing go and holds back a click that was already on its way.
    /// </summary>
    public const float HoldBackSeconds = 0.3f;

    private readonly List<Canvas> _canvases = [];
    private readonly List<(Canvas Canvas, float Depth)> _backToFront = [];
    private readonly List<Widget> _hits = [];

    /// <summary>The enabled canvases, in the order they appeared.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal Painter Painter { get; } = new();

    internal VanishedWidgets Vanished => field ??= new VanishedWidgets(Runtime.Clock);

    /// <summary>The running buttons that a key or a pad button clicks.</summary>
    internal List<Button> KeyedButtons { get; } = [];

    /// <summary>Fills the list with every hit-testable widget at a window pixel, topmost first.</summary>
    public void HitTest(Vector2 pixel, List<Widget> hits)
    {
        hits.Clear();
        SortCanvasesAt(pixel);
        foreach (var (canvas, _) in _backToFront)
            CollectHits(canvas, canvas.Area, canvas.ToCanvas(pixel), hits);
        hits.Reverse();
    }

    public Widget? TopmostAt(Vector2 pixel)
    {
        HitTest(pixel, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    /// <summary>
    /// Whether a pointer that went down at a pixel now would be taken as aimed at a widget that has just gone, and
    /// so reach nothing.
    /// </summary>
    public bool IsHeldBackAt(Vector2 pixel) => Vanished.Covers(pixel, TopmostAt(pixel));

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    protected override void OnAttached()
    {
        Runtime.Loop.On(FramePhase.Pointer, new PointerRouter(Runtime, this).Route);
        Runtime.Loop.On(FramePhase.Pointer, new ShortcutRouter(Runtime.Input, this).Route);
    }

    private void SortCanvasesAt(Vector2 pixel)
    {
        _backToFront.Clear();
        foreach (var canvas in _canvases)
        {
            var depth = canvas.DepthAt(pixel);
            if (depth == float.MaxValue)
                continue;

            var index = _backToFront.Count;
            while (index > 0 && IsBehind(canvas, depth, _backToFront[index - 1]))
                index--;
            _backToFront.Insert(index, (canvas, depth));
        }
    }

    private static bool IsBehind(Canvas canvas, float depth, (Canvas Canvas, float Depth) other) =>
        depth == other.Depth ? canvas.Order < other.Canvas.Order : depth > other.Depth;

    private static void CollectHits(Widget widget, Rect area, Vector2 point, List<Widget> hits)
    {
        var isInside = area.Contains(point);
        if (isInside && widget.Enabled && widget.IsHitAt(point))
            hits.Add(widget);
        if (!isInside && widget.Object.Find<Mask>() is { Enabled: true })
            return;

        foreach (var child in new VisibleChildren(widget))
        {
            if (Matrix3x2.Invert(child.PlacementIn(area), out var toChild))
                CollectHits(child, child.AreaIn(area), Vector2.Transform(point, toChild), hits);
        }
    }
}

public static class WidgetRuntimeExtensions
{
    extension(Runtime runtime)
    {
        public WidgetSystem Widgets => runtime.Module<WidgetSystem>();
    }
}
