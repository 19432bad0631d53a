/*
 * Keeps TriggerActivated on triggers that an activator has entered, and adds
 * TriggerActivatedSelfEvent when one turns active. A tick first frees triggers whose activator is
 * dead, then handles entries, then exits.
 */
namespace Features.Gameplay.Interactions.Trigger;

using Features.Framework.Physics;

/// <summary>Activates a trigger when an activator enters, until any leaves or that one is destroyed.</summary>
public sealed class TriggerActivateSystem : UpdateSystem
{
    private Query _active = null!;
    private Query _entered = null!;
    private Query _left = null!;
    private Store<TriggerActivated> _activated = null!;
    private Store<InteractionTriggerActivator> _activators = null!;

    public override void OnSystemSetup()
    {
        _active = World.Query().With<TriggerActivated>().Build();
        _entered = World.Query().With<InteractionTrigger>().With<TriggerEnteredSelfEvent>().Build();
        _left = World.Query().With<InteractionTrigger>().With<TriggerExitedSelfEvent>().Build();
        _activated = World.Store<TriggerActivated>();
        _activators = World.Store<InteractionTriggerActivator>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Done first, so that a trigger freed here can be activated by an entry in the same tick.
        foreach (var trigger in _active)
        {
            if (!_activated.Get(trigger).Activator.IsAlive)
                _activated.Remove(trigger);
        }

        foreach (var trigger in _entered)
            Activate(trigger, trigger.Get<TriggerEnteredSelfEvent>().ColliderEntity);

        // Exits come after entries, so an activator that enters and leaves within one tick leaves
        // the trigger inactive, though the event was still added.
        foreach (var trigger in _left)
        {
            if (_activators.Has(trigger.Get<TriggerExitedSelfEvent>().ColliderEntity))
                _activated.Remove(trigger);
        }
    }

    /// <summary>
    /// The first activator holds the trigger: a second one that enters meanwhile neither replaces
    /// it nor raises another event.
    /// </summary>
    private void Activate(Entity trigger, Entity visitor)
    {
        if (_activated.Has(trigger) || !_activators.Has(visitor))
            return;

        _activated.Add(trigger, new TriggerActivated { Activator = visitor });
        trigger.Add<TriggerActivatedSelfEvent>();
    }
}
