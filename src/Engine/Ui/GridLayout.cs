namespace Trundle.Engine.Ui;

/// <summary>Sets its widget's active children in centred rows of equal cells, and its height to hold them.</summary>
public sealed class GridLayout : SceneBehaviour
{
    private Widget _widget = null!;

    public required Vector2 CellSize { get; init; }

    public float Spacing { get; init; }

    /// <summary>Room above the first row and below the last.</summary>
    public float Padding { get; init; }

    protected override void OnWake() => _widget = Object.Get<Widget>();

    protected override void OnLateUpdate()
    {
        var pitch = CellSize + new Vector2(Spacing);
        var columns = Math.Max(1, (int)((_widget.Area.Size.X + Spacing) / pitch.X));
        var count = 0;
        foreach (var child in new VisibleChildren(_widget))
        {
            var (row, column) = Math.DivRem(count++, columns);
            child.AnchorMin = child.AnchorMax = Anchor.Top;
            child.Pivot = Anchor.Centre;
            child.Size = CellSize;
            child.Position = new Vector2(column - (columns - 1) / 2f, -row) * pitch;
            child.Position -= new Vector2(0, Padding + CellSize.Y / 2);
        }

        var rows = (count + columns - 1) / columns;
        _widget.Size = _widget.Size with { Y = MathF.Max(0, rows * pitch.Y - Spacing) + 2 * Padding };
    }
}
