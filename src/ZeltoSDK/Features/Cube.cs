/*
 * Shows a routine and a frame update at work together: the routine picks the target, and the
 * update turns towards it.
 */
namespace ZeltoGames.SDK.Features;

/// <summary>A sample: keeps turning its object towards an orientation that is drawn anew every second.</summary>
public sealed class Cube : SceneBehaviour
{
    private const float SecondsPerTarget = 1;
    private const float FullTurnDegrees = 360;

    private Quaternion _targetRotation;

    protected override void OnStart() => StartRoutine(DrawTargets);

    /// <summary>
    /// The frame time is the fraction of the remaining turn: a frame of 0.02 seconds covers 2% of
    /// it, so the turning slows near the target.
    /// </summary>
    protected override void OnUpdate() =>
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, _targetRotation, Runtime.Clock.DeltaTime);

    private async Task DrawTargets(CancellationToken token)
    {
        while (true)
        {
            _targetRotation = Rotations.Euler(RandomAngle(), RandomAngle(), RandomAngle());
            await Flow.Delay(SecondsPerTarget, token);
        }
    }

    private float RandomAngle() => Runtime.Random.Range(0f, FullTurnDegrees);
}
