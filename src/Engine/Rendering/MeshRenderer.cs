namespace Trundle.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    private Action<bool>? _visibilityChanged;
    private bool _wasVisible;

    /// <summary>Raised with true when it comes into the camera's view and with false when it leaves it.</summary>
    public event Action<bool> VisibilityChanged
    {
        add
        {
            _visibilityChanged += value;
            Runtime.Graphics.Watch(this);
        }
        remove => _visibilityChanged -= value;
    }

    public Mesh? Mesh { get; set; }

    /// <summary>A plainer mesh that takes its place from some distance on.</summary>
    public (Mesh Mesh, float FromMetres)? Distant { get; set; }

    /// <summary>Colours this object alone; the material stays shared.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Only opaque materials cast shadows.</summary>
    public bool CastsShadows { get; set; } = true;

    public Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override void Submit(RenderQueue queue)
    {
        var isDistant = Distant is { } distant && queue.DistanceTo(WorldBounds) > distant.FromMetres;
        if ((isDistant ? Distant?.Mesh : Mesh) is { } mesh)
            queue.Add(mesh, Transform.LocalToWorld, Material, Tint, ViewDistance, CastsShadows);
    }

    internal void ReportVisibility(bool isVisible)
    {
        if (isVisible == _wasVisible)
            return;
        _wasVisible = isVisible;
        _visibilityChanged?.Invoke(isVisible);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ReportVisibility(false);
    }
}
