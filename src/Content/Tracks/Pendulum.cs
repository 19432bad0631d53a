namespace Trundle.Content.Tracks;

using Features._TheGame.Obstacles;

/// <summary>Swings a weight across the rails. Its obstacle is on while the weight is over them, and kicks its way.</summary>
public sealed class Pendulum(ObstacleProvider obstacle, Transform pivot) : TimedObstacle
{
    private const float SwingSeconds = 3;
    private const float StrikeSeconds = 0.56f;
    private const float SwingDegrees = 48;

    /// <summary>Since the weight was at its leftmost.</summary>
    private float _seconds;

    private Vector3 _kickToTheRight;

    public override float SecondsUntilItStrikes =>
        MathF.Max(0, SwingSeconds - StrikeSeconds - (_seconds + (SwingSeconds - StrikeSeconds) / 2) % SwingSeconds);

    protected override void OnWake() => _kickToTheRight = obstacle.Value.TriggerForce;

    protected override void OnUpdate()
    {
        _seconds = (_seconds + Runtime.Clock.DeltaTime) % (2 * SwingSeconds);
        pivot.LocalRotation = Rotations.Euler(0, 0, -SwingDegrees * float.CosPi(_seconds / SwingSeconds));
        var way = _seconds < SwingSeconds ? 1 : -1;
        obstacle.Value.TriggerForce = _kickToTheRight * new Vector3(way, 1, way);
        obstacle.Enabled = SecondsUntilItStrikes == 0;
    }
}
