namespace Trundle.Content.Tracks;

using Features._TheGame.Obstacles;
using Trundle.Engine.Physics;

/// <summary>Swings a weight across the rails, which kicks a cart the way that it is going.</summary>
public sealed class Pendulum(ObstacleProvider obstacle, Collider trigger, Transform pivot) : TimedObstacle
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

        // The trigger comes and goes too, so that a cart which is already under the weight counts as entering.
        obstacle.Enabled = trigger.Enabled = SecondsUntilItStrikes == 0;
    }
}
