/*
 * Drives interaction prompts from two queries: activated triggers show their prompt and turn a
 * pressed interact key into a KeyTriggerActivatedSelfEvent, idle ones hide it. IgnoreComp keeps a
 * trigger out of both queries, so while it is on, neither the prompt nor the key is looked at.
 */
namespace Features._TheGame.KeyTrigger;

using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Interactions;

/// <summary>Shows the prompt of an activated key trigger, and looks at its activator's key once a second.</summary>
public sealed class KeyTriggerSystem : UpdateSystem
{
    private const float PauseSeconds = 1;

    private Query _activated = null!;
    private Query _idle = null!;
    private Store<KeyTrigger> _triggers = null!;
    private Store<CharacterInput> _inputs = null!;

    public override void OnSystemSetup()
    {
        _activated = World.Query().With<KeyTrigger>().With<TriggerActivated>().Without<IgnoreComp>().Build();
        _idle = World.Query().With<KeyTrigger>().Without<TriggerActivated>().Without<IgnoreComp>().Build();
        _triggers = World.Store<KeyTrigger>();
        _inputs = World.Store<CharacterInput>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var trigger in _activated)
        {
            // An activator without CharacterInput is passed over before the pause is set, so the
            // trigger is looked at again next tick.
            if (!_inputs.TryGet(trigger.Get<TriggerActivated>().Activator, out var input))
                continue;

            if (input.InteractPressed.Value)
                trigger.Add<KeyTriggerActivatedSelfEvent>();
            _triggers.Get(trigger).toActivate?.SetActive(true);
            // Without this pause, a key that stays pressed would raise the event every tick.
            trigger.Add(new IgnoreComp { Time = PauseSeconds });
        }

        foreach (var trigger in _idle)
            _triggers.Get(trigger).toActivate?.SetActive(false);
    }
}
