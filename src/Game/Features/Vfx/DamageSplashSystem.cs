namespace Features.Vfx;

using Trundle.Engine.Rendering;

/// <summary>A flash of colour on a mesh that has taken damage.</summary>
public struct DamageSplashComp
{
    public float Time;
    public MeshRenderer MeshRenderer;

    /// <summary>The renderer's own copy of its material.</summary>
    public Material Block;

    public int FillAlpha;
}

/// <summary>The place for fading splashes of damage. Nothing in this game deals any, so it has no work.</summary>
public sealed class DamageSplashSystem : UpdateSystem
{
    public override void OnSystemTick(float deltaTime)
    {
    }
}
