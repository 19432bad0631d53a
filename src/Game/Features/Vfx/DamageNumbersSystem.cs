namespace Features.Vfx;

/// <summary>The place for numbers that show damage. Nothing in this game deals any, so it has no work.</summary>
public sealed class DamageNumbersSystem : UpdateSystem
{
    public override void OnSystemTick(float deltaTime)
    {
    }
}
