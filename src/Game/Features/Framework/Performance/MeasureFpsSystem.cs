/*
 * Holds the rate in an FpsCounter entity of its own, which RenderScaleSystem reads, and eases it
 * towards each frame's rate.
 */
namespace Features.Framework.Performance;

/// <summary>Keeps a smoothed frame rate that single hitches cannot drag down.</summary>
public sealed class MeasureFpsSystem : UpdateSystem
{
    private const float StartFps = 60;
    private const float HitchSeconds = 0.2f;
    private const float ShortestFrameSeconds = 0.000001f;
    private const float LowestCountedFps = 10;
    private const float LargestDropFps = 10;
    private const float SmoothingPerSecond = 2;

    private readonly Clock _clock = Runtime.Current.Clock;
    private Entity _counter;

    public override void OnSystemSetup() => _counter = World.CreateEntity(new FpsCounter { SmoothedFPS = StartFps });

    public override void OnSystemTick(float deltaTime)
    {
        ref var smoothed = ref _counter.Get<FpsCounter>().SmoothedFPS;
        // A frame longer than 0.2 s is counted as one at the smoothed rate, so its sample equals
        // the average and barely moves it.
        var seconds = _clock.UnscaledDeltaTime > HitchSeconds ? 1 / smoothed : _clock.UnscaledDeltaTime;
        var fps = 1 / MathF.Max(seconds, ShortestFrameSeconds);
        // Leaves out frames of more than 0.1 s that were too short to be hitches.
        if (fps < LowestCountedFps)
            return;

        // At a smoothed 60, a frame at 20 fps counts as 50.
        var sample = MathF.Max(fps, smoothed - LargestDropFps);
        smoothed += Scalar.Damping(SmoothingPerSecond, seconds) * (sample - smoothed);
    }
}
