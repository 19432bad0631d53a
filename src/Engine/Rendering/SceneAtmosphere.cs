namespace Trundle.Engine.Rendering;

/// <summary>Gives its scene an atmosphere. The last one enabled is used.</summary>
public sealed class SceneAtmosphere(Atmosphere atmosphere) : SceneBehaviour
{
    public Atmosphere Atmosphere => atmosphere;

    protected override void OnEnabled() => Runtime.Graphics.Atmospheres.Add(this);

    protected override void OnDisabled() => Runtime.Graphics.Atmospheres.Remove(this);
}
