namespace Features._Main;

using Trundle.Engine.Rendering;

/// <summary>Tints the renderer of its own object, leaving the shared material as it is.</summary>
public sealed class ColorOverride : SceneBehaviour
{
    private const float SameColorDistanceSquared = 1e-10f;

    public Color color = Color.White;

    private MeshRenderer? _renderer;
    private Color _lastColor;

    protected override void OnEnabled()
    {
        _renderer ??= Object.Get<MeshRenderer>();
        if (Vector4.DistanceSquared(color.ToVector(), _lastColor.ToVector()) < SameColorDistanceSquared)
            return;

        _lastColor = color;
        _renderer.Tint = color;
    }
}
