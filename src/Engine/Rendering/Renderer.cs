namespace Trundle.Engine.Rendering;

/// <summary>A behaviour that has something to draw while it is enabled.</summary>
public abstract class Renderer : SceneBehaviour
{
    public Material Material { get; set; } = Material.Lit;

    /// <summary>The distance from the camera, in metres, beyond which it is left out.</summary>
    public float ViewDistance { get; set; } = 260;

    /// <summary>Its place in the list of enabled renderers, so that it can leave without a search.</summary>
    internal int Slot { get; set; }

    internal abstract void Submit(RenderQueue queue);

    protected override void OnEnabled() => Runtime.Graphics.Add(this);

    protected override void OnDisabled() => Runtime.Graphics.Remove(this);
}
