namespace Features.Framework.Physics;

public sealed class PhysicsFeature : UpdateFeature
{
    protected override void Initialize()
    {
    }
}
