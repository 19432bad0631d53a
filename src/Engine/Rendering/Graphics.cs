/*
 * Keeps the lists of renderers, canvases, cameras and atmospheres, and turns them into a sorted
 * queue when Collect is called. Renderers submit themselves to that queue between its Begin and
 * its Sort. Separately, the Presentation phase of the loop tests the watched mesh renderers
 * against the current camera and passes them the result.
 */
namespace Trundle.Engine.Rendering;

/// <summary>Knows everything that can be drawn. It works without a window, which only reads from it.</summary>
public sealed class Graphics : RuntimeModule
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<MeshRenderer> _watched = [];
    private readonly List<ICanvas> _canvases = [];

    /// <summary>The share of the window's resolution at which the scene is drawn; widgets always get it all.</summary>
    public float RenderScale { get; set; } = 1;

    /// <summary>
    /// The last entry of the list wins, so removing it brings back the one before.
    /// </summary>
    public SceneCamera? Camera => Cameras.Count > 0 ? Cameras[^1] : null;
    public Atmosphere Atmosphere => Atmospheres.Count > 0 ? Atmospheres[^1].Atmosphere : Atmosphere.Default;
    public IReadOnlyList<ICanvas> Canvases => _canvases;

    internal List<SceneCamera> Cameras { get; } = [];
    internal List<SceneAtmosphere> Atmospheres { get; } = [];

    public void Add(ICanvas canvas) => _canvases.Add(canvas);

    public void Remove(ICanvas canvas) => _canvases.Remove(canvas);

    /// <summary>Fills the queue with what the camera sees; false when there is no camera.</summary>
    public bool Collect(RenderQueue queue)
    {
        if (Camera is not { } camera)
            return false;

        queue.Begin(camera.Viewpoint, Atmosphere, SunShadow.NearViewer(camera.Viewpoint, Atmosphere));
        foreach (var renderer in _renderers)
            renderer.Submit(queue);
        queue.AddSky((float)Runtime.Clock.Time);
        queue.Sort();
        return true;
    }

    internal void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        // Fills the gap with the last renderer instead of shifting the rest: removing slot 1 of 4
        // moves slot 3 to slot 1. This relies on Slot matching the list index, and changes the
        // submission order.
        var last = _renderers[^1];
        last.Slot = renderer.Slot;
        _renderers[last.Slot] = last;
        _renderers.RemoveAt(_renderers.Count - 1);
    }

    internal void Watch(MeshRenderer renderer)
    {
        if (!_watched.Contains(renderer))
            _watched.Add(renderer);
    }

    protected override void OnAttached() => Runtime.Loop.On(FramePhase.Presentation, ReportVisibility);

    private void ReportVisibility()
    {
        _watched.RemoveAll(static renderer => renderer.IsDestroyed);
        if (_watched.Count == 0)
            return;

        var view = Camera?.Viewpoint;
        var frustum = new Frustum(view?.WorldToClip ?? default);
        // Goes by index because a handler may call Watch and lengthen the list, which would break
        // a foreach.
        for (var i = 0; i < _watched.Count; i++)
        {
            var renderer = _watched[i];
            // Without a camera the first pattern fails, so the default frustum is never consulted
            // and false is reported.
            renderer.ReportVisibility(
                view is { Position: var eye }
                && renderer is { IsRunning: true, Mesh: not null, WorldBounds: var bounds }
                && Vector3.Distance(bounds.ClosestPoint(eye), eye) <= renderer.ViewDistance
                && frustum.Touches(bounds));
        }
    }
}
