public enum RotationAxis
{
    X,
    Y,
    Z,
}

/// <summary>Spins the object about one of its own axes.</summary>
public sealed class RotateObject : SceneBehaviour
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 50;

    public RotationAxis rotationAxis = RotationAxis.Y;

    protected override void OnUpdate()
    {
        var degrees = Vector3.Zero;
        degrees[(int)rotationAxis] = rotationSpeed * Runtime.Clock.DeltaTime;
        Transform.RotateLocal(Rotations.Euler(degrees));
    }
}
