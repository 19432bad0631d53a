/*
 * Registers the event for a used trigger and lists the systems that choose, use and mark triggers
 * and place their prompts.
 */
namespace Features._TheGame.DistanceKeyTrigger;

using Autofac;
using Features.Framework;

public sealed class DistanceKeyTriggerFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterEvent<DistanceKeyTriggerActivatedSelfEvent>();
        // Each system builds on those listed before it: ActivateSystem reads the choice and tap
        // from PreActivateSystem, and PromptClearanceSystem reads the hint position from
        // ReachMarkingSystem.
        Systems.AddRange(
            typeof(PreActivateSystem),
            typeof(ActivateSystem),
            typeof(ReachMarkingSystem),
            typeof(PromptClearanceSystem));
        base.Initialize();
    }
}
