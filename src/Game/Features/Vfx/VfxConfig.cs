namespace Features.Vfx;

public sealed class VfxConfig
{
    /// <summary>Carries a <see cref="NumberViewProvider"/> and a rigid body, and ends by itself.</summary>
    public required Blueprint numberBlueprint;

    public required Blueprint itemCollectVfx;
}
