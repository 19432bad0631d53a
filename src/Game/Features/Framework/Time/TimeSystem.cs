namespace Features.Framework.Time;

/// <summary>Ramps the time scale, so that slow motion sets in and ends smoothly.</summary>
/// <remarks>The clock keeps the physics step in proportion to the scale, however it was set.</remarks>
public sealed class TimeSystem : UpdateSystem
{
    /// <summary>Stands in for a scale of 0, at which no frame time would pass to drive the ramp.</summary>
    private const float SmallestScale = 0.001f;

    private readonly Clock _clock = Runtime.Current.Clock;
    private Query _requests = null!;
    private Query _controls = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<ChangeTimeRequest>().Build();
        _controls = World.Query().With<TimeControlComp>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Followed here and not through the query, so that two requests of one tick share one control.
        var control = _controls.FirstOrEmpty();
        foreach (var entity in _requests)
        {
            ref var request = ref entity.Get<ChangeTimeRequest>();
            request.Delay -= _clock.UnscaledDeltaTime;
            if (request.Delay > 0)
                continue;

            if (control.IsEmpty)
                control = World.CreateEntity<TimeControlComp>();

            control.Get<TimeControlComp>() =
                new() { TargetTimeScale = request.TimeScale, ChangeSpeed = request.ChangeSpeed };
            World.RemoveEntity(entity);
        }

        foreach (var entity in _controls)
            Ramp(entity, deltaTime);
    }

    private void Ramp(Entity entity, float deltaTime)
    {
        var control = entity.Get<TimeControlComp>();
        var current = MathF.Max(_clock.TimeScale, SmallestScale);
        var step = control.ChangeSpeed * deltaTime / current;
        var isFalling = control.TargetTimeScale < current;
        var next = isFalling ? current - step : current + step;
        if (isFalling ? next < control.TargetTimeScale : next > control.TargetTimeScale)
        {
            next = control.TargetTimeScale;
            entity.Remove<TimeControlComp>();
        }

        _clock.TimeScale = next;
    }
}
