namespace Features._Main;

/// <summary>Spins the object about its own up axis.</summary>
public sealed class Rotator : SceneBehaviour
{
    private const float DegreesPerSecond = 180;

    protected override void OnUpdate() =>
        Transform.RotateLocal(Rotations.Yaw(DegreesPerSecond * Runtime.Clock.DeltaTime));
}
