namespace Trundle.Engine.Ui;

/// <summary>
/// A rectangle anchored in its parent widget, in canvas units with y up. By itself it only groups; its kinds draw.
/// Its object's local scale and turn about z apply around the pivot, to the whole subtree. Later siblings lie on
/// top. Disabling a widget hides what it draws itself and leaves its children.
/// </summary>
public class Widget : SceneBehaviour
{
    public Vector2 AnchorMin { get; set; } = Anchor.Centre;

    public Vector2 AnchorMax { get; set; } = Anchor.Centre;

    /// <summary>The point of this rectangle that <see cref="Position"/> places: its local origin.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size, on top of the share of the parent that lies between the anchors.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Fades the whole subtree.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Whether pointers stop at this rectangle. Decoration leaves it off.</summary>
    public bool IsHitTestable { get; set; }

    public Widget? Parent => Object.Parent?.Find<Widget>();

    /// <summary>The nearest canvas at or above this widget.</summary>
    public Canvas? Canvas => this as Canvas ?? Parent?.Canvas;

    /// <summary>The rectangle in its own space.</summary>
    public virtual Rect Area => AreaIn(Parent?.Area ?? default);

    /// <summary>The rectangle around this widget in window pixels.</summary>
    public Rect ScreenArea
    {
        get
        {
            var onCanvas = Area.Transform(LocalToCanvas);
            var canvas = Canvas ?? throw new InvalidOperationException($"Widget {Object.Name} is on no canvas.");
            var (from, to) = (canvas.ToScreen(onCanvas.Min), canvas.ToScreen(onCanvas.Max));
            return new Rect(Vector2.Min(from, to), Vector2.Max(from, to));
        }
    }

    /// <summary>Where the pivot lies on the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get => LocalToCanvas.Translation;
        set
        {
            if (Parent is { } parent)
                Position = parent.FromCanvas(value) - AnchorPointIn(parent.Area);
        }
    }

    public Matrix3x2 LocalToCanvas =>
        this is not Ui.Canvas && Parent is { } parent
            ? PlacementIn(parent.Area) * parent.LocalToCanvas
            : Matrix3x2.Identity;

    /// <summary>A control's hover and press feedback, kept apart from what views and animations set.</summary>
    internal ControlLook Look { get; set; } = ControlLook.Plain;

    /// <summary>A window pixel in this widget's own space; NaN where it misses the canvas's plane.</summary>
    public Vector2 FromScreen(Vector2 pixel) => FromCanvas(Canvas?.ToCanvas(pixel) ?? new Vector2(float.NaN));

    public bool ContainsScreenPoint(Vector2 pixel) => Area.Contains(FromScreen(pixel));

    protected override void OnDisabled()
    {
        if (IsHitTestable)
            Runtime.Widgets.Vanished.Add(this);
    }

    /// <summary>Draws into <paramref name="area"/>, the rectangle in its own space.</summary>
    protected internal virtual void Draw(Painter painter, Rect area)
    {
    }

    /// <summary>Whether a pointer stops at a point of the rectangle, given in its own space.</summary>
    internal virtual bool IsHitAt(Vector2 point) => IsHitTestable;

    internal Rect AreaIn(Rect parentArea)
    {
        var size = Vector2.Max(Vector2.Zero, parentArea.Size * (AnchorMax - AnchorMin) + Size);
        return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
    }

    internal Matrix3x2 PlacementIn(Rect parentArea)
    {
        var scale = Transform.LocalScale;
        var turn = Transform.LocalRotation;
        var placement = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (turn.Z != 0)
            placement *= Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W));
        placement.Translation = AnchorPointIn(parentArea) + Position;
        return placement;
    }

    private Vector2 AnchorPointIn(Rect parentArea) => parentArea.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Vector2 FromCanvas(Vector2 point)
    {
        Matrix3x2.Invert(LocalToCanvas, out var canvasToLocal);
        return Vector2.Transform(point, canvasToLocal);
    }
}

/// <summary>How a control is drawn for the moment. It is for the eye only: the rectangle that is hit stays.</summary>
internal readonly record struct ControlLook(float Scale, float Brightness, float Saturation)
{
    public static readonly ControlLook Plain = new(1, 1, 1);

    public ControlLook Towards(ControlLook target, float amount) => new(
        float.Lerp(Scale, target.Scale, amount),
        float.Lerp(Brightness, target.Brightness, amount),
        float.Lerp(Saturation, target.Saturation, amount));
}
