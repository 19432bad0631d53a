namespace Trundle.Content.Ui;

using Trundle.Engine.Ui;

/// <summary>Moves a widget around its rest pose, in real time: any mix of pulse, bob, rock and spin.</summary>
public sealed class Sway : SceneBehaviour
{
    private Widget _widget = null!;
    private Vector2 _restPosition;
    private Vector3 _restScale;
    private Quaternion _restRotation;
    private float _seconds;

    public float PeriodSeconds { get; init; } = 1;

    /// <summary>The share by which it swells and shrinks.</summary>
    public float Pulse { get; init; }

    public Vector2 Bob { get; init; }

    public float RockDegrees { get; init; }

    /// <summary>Anticlockwise.</summary>
    public float SpinDegreesPerSecond { get; init; }

    protected override void OnStart()
    {
        _widget = Object.Get<Widget>();
        (_restPosition, _restScale, _restRotation) = (_widget.Position, Transform.LocalScale, Transform.LocalRotation);
    }

    protected override void OnUpdate()
    {
        _seconds += Runtime.Clock.UnscaledDeltaTime;
        var wave = MathF.Sin(_seconds / PeriodSeconds * MathF.Tau);
        var degrees = RockDegrees * wave + SpinDegreesPerSecond * _seconds % 360;
        Transform.LocalScale = _restScale * (1 + Pulse * wave);
        Transform.LocalRotation = _restRotation * Rotations.Euler(0, 0, degrees);
        if (Bob != Vector2.Zero)
            _widget.Position = _restPosition + Bob * wave;
    }
}
