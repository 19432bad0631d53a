/*
 * Adds up one smoothed frame rate reading for each second and, after sixty of them, reports their
 * mean and starts again.
 */
namespace Features._TheGame.DetachRate;

using Features.Framework.Core.Sdk;
using Features.Framework.Performance;

/// <summary>Reports the mean frame rate once a minute.</summary>
public sealed class FpsAnalyticsSystem(ISdk sdk) : UpdateSystem
{
    private const int SamplesPerReport = 60;

    private Query _counters = null!;
    private float _time;
    private int _secondsCount;
    private float _fpsSum;

    public override void OnSystemSetup() => _counters = World.Query().With<FpsCounter>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        // Without a counter the clock stands still, and a partly filled minute resumes once there
        // is one.
        if (!_counters.TryFirst(out var counter))
            return;

        _time += deltaTime;
        if (_time < 1)
            return;

        _time -= 1;
        _fpsSum += counter.Get<FpsCounter>().SmoothedFPS;
        if (++_secondsCount < SamplesPerReport)
            return;

        // Readings that sum to 3540 are reported as 59.
        sdk.Analytics.ReportUserProfileParam("average_fps_per_minute", _fpsSum / SamplesPerReport);
        (_secondsCount, _fpsSum) = (0, 0);
    }
}
