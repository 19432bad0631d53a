namespace Trundle.Content.Items;

using Features.Framework.Core;
using Features.Gameplay.Items;

/// <summary>
/// Grows a floating number in and shrinks it away. It carries the sign along with the collector, whose camera would
/// otherwise fly through it.
/// </summary>
internal sealed class NumberFlourish(Transform sign, Transform label, float seconds) : SceneBehaviour
{
    private const float RampSeconds = 0.12f;

    private Transform? _collector;
    private Vector3 _collectorStart;
    private float _age;

    protected override void OnWake()
    {
        // The sign faces the camera, so the tilt goes to the label.
        label.LocalRotation = Transform.Rotation;
        label.LocalScale = Vector3.Zero;
        if (!Runtime.DefaultWorld.Query().With<ItemCollector>().Build().TryFirst(out var collector))
            return;

        _collector = collector.Get<SceneObjectComp>().Transform;
        _collectorStart = _collector.Position;
    }

    protected override void OnLateUpdate()
    {
        _age += Runtime.Clock.DeltaTime;
        label.LocalScale = new Vector3(Math.Clamp(MathF.Min(_age, seconds - _age) / RampSeconds, 0, 1));
        if (_collector is { Object.IsDestroyed: false })
            sign.Position = Transform.Position + _collector.Position - _collectorStart;
    }
}
