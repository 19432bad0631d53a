namespace Trundle.Engine.Ui;

/// <summary>
/// Sets its widget's active children one after the other, rightwards or downwards, and its length to hold them.
/// Across that direction each child keeps its own anchors.
/// </summary>
public sealed class StackLayout : SceneBehaviour
{
    private Widget _widget = null!;

    public bool IsVertical { get; init; }

    public float Spacing { get; init; }

    protected override void OnWake() => _widget = Object.Get<Widget>();

    protected override void OnLateUpdate()
    {
        var axis = IsVertical ? 1 : 0;
        var next = 0f;
        foreach (var child in new VisibleChildren(_widget))
        {
            var length = child.Size[axis];
            var centre = next + length / 2;
            child.AnchorMin = child.AnchorMin.WithElement(axis, Anchor.TopLeft[axis]);
            child.AnchorMax = child.AnchorMax.WithElement(axis, Anchor.TopLeft[axis]);
            child.Pivot = child.Pivot.WithElement(axis, 0.5f);
            child.Position = child.Position.WithElement(axis, IsVertical ? -centre : centre);
            next += length + Spacing;
        }

        _widget.Size = _widget.Size.WithElement(axis, MathF.Max(0, next - Spacing));
    }
}
