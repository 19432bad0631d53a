namespace Features._TheGame.DistanceKeyTrigger;

using Features.Framework.Core;
using Features.Gameplay.Character;

/// <summary>Uses the chosen trigger of each actor that holds interact, then lets that trigger cool down.</summary>
public sealed class ActivateSystem : UpdateSystem
{
    private const float CoolDownSeconds = 0.25f;

    private Query _activatorsInReach = null!;
    private Store<HasTriggerToActivate> _choices = null!;
    private Store<CharacterInput> _inputs = null!;
    private Store<IgnoreComp> _ignore = null!;

    public override void OnSystemSetup()
    {
        _activatorsInReach = World.Query()
            .With<DistanceKeyTriggerActivator>()
            .With<SceneObjectComp>()
            .With<CharacterInput>()
            .With<HasTriggerToActivate>()
            .Build();
        _choices = World.Store<HasTriggerToActivate>();
        _inputs = World.Store<CharacterInput>();
        _ignore = World.Store<IgnoreComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var activator in _activatorsInReach)
        {
            var trigger = _choices.Get(activator).Trigger;
            if (trigger.IsAlive && !_ignore.Has(trigger) && _inputs.Get(activator).InteractPressed.Value)
                Use(trigger, activator);
        }
    }

    private void Use(Entity trigger, Entity activator)
    {
        if (trigger.Has<DistanceKeyTriggerActivatedSelfEvent>())
        {
            Log.Warning("Maybe again two players");
            return;
        }

        _ignore.Add(trigger, new IgnoreComp { Time = CoolDownSeconds });
        trigger.Add(new DistanceKeyTriggerActivatedSelfEvent { activator = activator });
    }
}
