namespace Trundle.Engine.Ui;

/// <summary>
/// Remembers for a moment where widgets that stopped pointers went away. A pointer that goes down there meanwhile
/// was aimed at what went, so it reaches nothing that lay beneath: not the button under a closing ad, nor the world.
/// What lay on top of the widget that went still hears it.
/// </summary>
internal sealed class VanishedWidgets(Clock clock)
{
    /// <summary>A widget's own buttons go with it and need no trace, so a handful of traces is plenty.</summary>
    private const int Capacity = 16;

    /// <summary>In window pixels: a press this near the one that closed a widget is made again on the spot.</summary>
    private const float OnTheSpotPixels = 40;

    private readonly Trace[] _traces = [.. Enumerable.Range(0, Capacity).Select(_ => new Trace())];
    private readonly List<(Transform Node, int Index)> _targetPath = [];
    private int _next;
    private Vector2 _lastPress;
    private float _lastPressTime = float.NegativeInfinity;

    public void Add(Widget widget)
    {
        if (widget is Canvas || widget.Canvas is not { IsInWorld: false } canvas)
            return;

        var area = widget.ScreenArea;
        foreach (var trace in _traces)
        {
            if (trace.Canvas == canvas && trace.Frame == clock.FrameCount && trace.Area.Intersect(area) == area)
                return;
        }

        var added = _traces[_next];
        _next = (_next + 1) % Capacity;
        (added.Area, added.Frame, added.Time, added.Canvas) = (area, clock.FrameCount, clock.UnscaledTime, canvas);
        added.ShownGoneAt = null;

        // What a press closed was aimed at by it; one that went by itself, by the first press that it holds back.
        added.Aim = clock.UnscaledTime - _lastPressTime <= WidgetSystem.HoldBackSeconds ? _lastPress : null;
        PathOf(widget, canvas, added.Path);
    }

    /// <summary>Whether a pointer that goes down now at a pixel, on that widget, was aimed at one that went.</summary>
    public bool Covers(Vector2 pixel, Widget? target)
    {
        foreach (var trace in _traces)
        {
            if (IsFresh(trace) && trace.Area.Contains(pixel) && IsBeneath(target, trace))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a pointer that goes down now was aimed at a widget that went, and so reaches nothing. A player who
    /// clicks again and again on the spot, as at a closing ad's button, is still aiming at it: each press there holds
    /// it back anew, and only one made after a pause reaches what lay beneath. A press elsewhere is a new aim, and
    /// holds nothing back for longer.
    /// </summary>
    public bool Swallows(Vector2 pixel, Widget? target)
    {
        (_lastPress, _lastPressTime) = (pixel, clock.UnscaledTime);
        var isSwallowed = false;
        foreach (var trace in _traces)
        {
            if (!IsFresh(trace) || !trace.Area.Contains(pixel) || !IsBeneath(target, trace))
                continue;

            trace.Aim ??= pixel;
            if (Vector2.Distance(trace.Aim.Value, pixel) <= OnTheSpotPixels)
                trace.ShownGoneAt = clock.UnscaledTime;
            isSwallowed = true;
        }

        return isSwallowed;
    }

    /// <summary>Lets go of what went away long enough ago, which may be a whole destroyed menu.</summary>
    public void Forget()
    {
        foreach (var trace in _traces)
        {
            if (trace.Canvas is null)
                continue;
            if (trace.ShownGoneAt is null && clock.FrameCount > trace.Frame)
                trace.ShownGoneAt = clock.UnscaledTime;
            if (!IsFresh(trace))
                trace.Clear();
        }
    }

    /// <remarks>
    /// A press in the frame after was made while the widget was still on the screen. A later one was made at the
    /// earliest when the frame before began, which after a stall, such as a map load behind a closing ad, may be
    /// long after the widget went but no time after the screen first showed it gone.
    /// </remarks>
    private bool IsFresh(Trace trace)
    {
        if (trace.Canvas is null)
            return false;
        if (clock.FrameCount - trace.Frame <= 1)
            return true;

        var earliestPress = clock.UnscaledTime - clock.UnscaledDeltaTime;
        return earliestPress - (trace.ShownGoneAt ?? trace.Time) < WidgetSystem.HoldBackSeconds;
    }

    private bool IsBeneath(Widget? target, Trace trace)
    {
        if (target?.Canvas is not { } canvas || canvas.IsInWorld)
            return true;
        if (canvas != trace.Canvas)
            return canvas.Order < trace.Canvas!.Order;

        // Later siblings lie on top, and children on their parent; the sibling after one that was destroyed has
        // taken its index. A widget that went and is back is no longer beneath itself.
        PathOf(target, canvas, _targetPath);
        for (var level = 0; ; level++)
        {
            if (level == trace.Path.Count)
                return false;
            if (level == _targetPath.Count)
                return true;
            if (_targetPath[level].Node != trace.Path[level].Node)
                return _targetPath[level].Index < trace.Path[level].Index;
        }
    }

    /// <summary>The steps from the canvas down to the widget, each with its index among its siblings.</summary>
    private static void PathOf(Widget widget, Canvas canvas, List<(Transform Node, int Index)> path)
    {
        path.Clear();
        for (var node = widget.Transform; node != canvas.Transform && node.Parent is { } parent; node = parent)
            path.Add((node, IndexIn(parent, node)));
        path.Reverse();
    }

    private static int IndexIn(Transform parent, Transform child)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] == child)
                return i;
        }

        return -1;
    }

    private sealed class Trace
    {
        public Rect Area { get; set; }

        public int Frame { get; set; }

        public float Time { get; set; }

        public Canvas? Canvas { get; set; }

        /// <summary>When the first frame began that the screen showed without the widget.</summary>
        public float? ShownGoneAt { get; set; }

        public List<(Transform Node, int Index)> Path { get; } = [];

        /// <summary>Where the player was pressing at it.</summary>
        public Vector2? Aim { get; set; }

        public void Clear()
        {
            Canvas = null;
            ShownGoneAt = null;
            Aim = null;
            Path.Clear();
        }
    }
}
