namespace Trundle.Content.Carts;

/// <summary>Turns an axle by the distance that its cart has rolled, whichever peer moves the cart.</summary>
public sealed class RollingWheels(float radius) : SceneBehaviour
{
    // Any faster and the spokes would seem to stand still or run backwards.
    private const float MaxRadiansPerFrame = 0.45f;

    private Vector3 _lastPosition;
    private float _radians;

    protected override void OnStart() => _lastPosition = Transform.Position;

    protected override void OnLateUpdate()
    {
        var position = Transform.Position;
        var rolled = Vector3.Dot(position - _lastPosition, Transform.Parent!.Forward);
        _lastPosition = position;
        _radians = (_radians + Math.Clamp(rolled / radius, -MaxRadiansPerFrame, MaxRadiansPerFrame)) % MathF.Tau;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _radians);
    }
}
