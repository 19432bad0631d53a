/*
 * Looks at the triggers entered in this tick, passes over those entered by something without
 * AnalyticsTriggerActivator, and sends the event names of the rest.
 */
namespace Features.Gameplay.Analytics;

using Features.Framework.Core.Sdk;
using Features.Framework.Physics;

/// <summary>Sends the event of each analytics trigger that the player enters.</summary>
public sealed class AnalyticsTriggerSystem(AnalyticsState analyticsState, ISdk sdk) : UpdateSystem
{
    private Query _entered = null!;

    public override void OnSystemSetup() =>
        _entered = World.Query().With<TriggerEnteredSelfEvent>().With<AnalyticsTrigger>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var trigger in _entered)
        {
            if (trigger.Get<TriggerEnteredSelfEvent>().ColliderEntity.Has<AnalyticsTriggerActivator>())
                Send(trigger.Get<AnalyticsTrigger>());
        }
    }

    private void Send(AnalyticsTrigger trigger)
    {
        // Add returns false for a name already in the set, so two unique triggers with the same
        // EventName send it once between them. Other triggers are not recorded.
        if (trigger.Unique && !analyticsState.UniqueEvents.Add(trigger.EventName))
            return;

        sdk.Analytics.Design(trigger.EventName);
        if (trigger.Unique)
            analyticsState.MarkDirty();
    }
}
