namespace Trundle.Content.Items;

/// <summary>Grows a floating number in and shrinks it away, and keeps its tilt while it faces the camera.</summary>
internal sealed class NumberFlourish(Transform label, float seconds) : SceneBehaviour
{
    private const float RampSeconds = 0.12f;

    private float _age;

    protected override void OnWake()
    {
        label.LocalRotation = Transform.Rotation;
        label.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        _age += Runtime.Clock.DeltaTime;
        label.LocalScale = new Vector3(Math.Clamp(MathF.Min(_age, seconds - _age) / RampSeconds, 0, 1));
    }
}
