/*
 * Times how long the smoothed frame rate stays below 20 or above 30 fps and moves a target scale
 * by one step when a timer fills. The current scale eases towards that target and is handed to the
 * graphics each tick. From 20 to 30 fps both timers are held at zero, so the target stays put.
 */
namespace Features.Framework.Performance;

using Trundle.Engine.Rendering;

/// <summary>Lowers the scene's resolution while the device cannot keep up, and slowly raises it again.</summary>
public sealed class RenderScaleSystem : UpdateSystem
{
    private const float LowFps = 20;
    private const float HighFps = 30;
    private const float SecondsPerStepDown = 0.5f;
    private const float SecondsPerStepUp = 2;
    private const float ScaleStep = 0.0333f;
    private const float LowestScale = 0.6667f;
    private const float EasingPerSecond = 2;

    private readonly Runtime _runtime = Runtime.Current;
    private Query _counters = null!;
    private Entity _scale;

    public override void OnSystemSetup()
    {
        _counters = World.Query().With<FpsCounter>().Build();
        _scale = World.CreateEntity(new RenderScale { Target = 1, Current = 1 });
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_counters.TryFirst(out var counter))
            return;

        var fps = counter.Get<FpsCounter>().SmoothedFPS;
        var seconds = _runtime.Clock.UnscaledDeltaTime;
        ref var scale = ref _scale.Get<RenderScale>();
        scale.LowTimer = fps < LowFps ? scale.LowTimer + seconds : 0;
        scale.HighTimer = fps > HighFps ? scale.HighTimer + seconds : 0;
        // Restarting the timer makes each step cost another half second. From 1 the target goes to
        // 0.9667, then 0.9334; the eleventh step is cut off at 0.6667.
        if (scale.LowTimer >= SecondsPerStepDown)
            (scale.Target, scale.LowTimer) = (MathF.Max(scale.Target - ScaleStep, LowestScale), 0);
        // A step up takes 2 s, four times as long as one down, and stops at full resolution.
        if (scale.HighTimer >= SecondsPerStepUp)
            (scale.Target, scale.HighTimer) = (MathF.Min(scale.Target + ScaleStep, 1), 0);

        scale.Current += (scale.Target - scale.Current) * Scalar.Damping(EasingPerSecond, seconds);
        _runtime.Graphics.RenderScale = scale.Current;
    }
}
