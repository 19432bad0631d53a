/// <summary>A lever beside the track that leans one way or the other.</summary>
public sealed class RailSwitch : SceneBehaviour
{
    private const float ArrivalDegrees = 0.1f;

    public required Transform lever;
    public bool right = true;
    public float angle = 30;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 90;

    /// <summary>
    /// Held from the start of Swing to its end, so that SetState cannot start a second swing on the
    /// same lever.
    /// </summary>
    private bool _isRotating;

    private Quaternion Target => Rotations.Euler(right ? angle : -angle, 0, 0);

    /// <summary>Ignored while the lever is still moving.</summary>
    public void SetState(bool toRight)
    {
        if (toRight == right || _isRotating)
            return;

        right = toRight;
        StartRoutine(Swing);
    }

    protected override void OnStart() => lever.LocalRotation = Target;

    private async Task Swing(CancellationToken token)
    {
        _isRotating = true;
        while (Rotations.Angle(lever.LocalRotation, Target) > ArrivalDegrees)
        {
            // At 90 degrees a second, a frame of 0.02 seconds turns the lever 1.8 degrees, so the
            // 60 degrees from -30 to 30 take 34 frames.
            var step = rotationSpeed * Runtime.Clock.DeltaTime;
            lever.LocalRotation = Rotations.RotateTowards(lever.LocalRotation, Target, step);
            await Flow.NextFrame(token);
        }

        // The loop may stop up to ArrivalDegrees short; this closes the gap.
        lever.LocalRotation = Target;
        _isRotating = false;
    }
}
