namespace Trundle.Engine.Ui;

using Trundle.Engine.Rendering;

/// <summary>The root of a widget tree. A canvas under another one is drawn and hit on its own.</summary>
public abstract class Canvas : Widget, ICanvas
{
    /// <summary>How many units the widgets of a canvas in the world may reach beyond its own rectangle.</summary>
    private const float Overhang = 200;

    /// <summary>Higher orders are drawn later and hit first.</summary>
    public int Order { get; init; }

    public abstract bool IsInWorld { get; }

    public virtual Matrix4x4 CanvasToWorld => Matrix4x4.Identity;

    public Bounds WorldBounds =>
        Bounds.Around(default, new Vector3(2 * (Area.Size.Length() + Overhang))).Transformed(CanvasToWorld);

    /// <summary>Metres from the camera beyond which a canvas in the world is neither drawn nor hit.</summary>
    public float ViewDistance { get; set; } = 70;

    /// <summary>From canvas units to what the draw list takes.</summary>
    internal abstract Matrix3x2 CanvasToList { get; }

    public void Paint(DrawList list) => Runtime.Widgets.Painter.Paint(this, list);

    /// <summary>The canvas point under a window pixel; NaN when there is none.</summary>
    public abstract Vector2 ToCanvas(Vector2 pixel);

    public abstract Vector2 ToScreen(Vector2 canvasPoint);

    /// <summary>How far behind the window the canvas lies at a pixel.</summary>
    internal abstract float DepthAt(Vector2 pixel);

    protected override void OnEnabled()
    {
        Runtime.Widgets.Add(this);
        Runtime.Graphics.Add(this);
    }

    protected override void OnDisabled()
    {
        Runtime.Widgets.Remove(this);
        Runtime.Graphics.Remove(this);
    }
}
