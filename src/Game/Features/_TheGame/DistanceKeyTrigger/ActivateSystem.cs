namespace Features._TheGame.DistanceKeyTrigger;

using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Gameplay.Character;

/// <summary>
/// Uses the chosen trigger of each actor that holds interact, players before bots, and lets a trigger that a player
/// used cool down.
/// </summary>
public sealed class ActivateSystem : UpdateSystem
{
    private const float CoolDownSeconds = 0.25f;

    private Query _playersInReach = null!;
    private Query _othersInReach = null!;
    private Store<HasTriggerToActivate> _choices = null!;
    private Store<CharacterInput> _inputs = null!;
    private Store<IgnoreComp> _ignore = null!;
    private Store<DistanceKeyTriggerActivatedSelfEvent> _used = null!;

    public override void OnSystemSetup()
    {
        _playersInReach = ActivatorsInReach().With<PlayerCharacter>().Build();
        _othersInReach = ActivatorsInReach().Without<PlayerCharacter>().Build();
        _choices = World.Store<HasTriggerToActivate>();
        _inputs = World.Store<CharacterInput>();
        _ignore = World.Store<IgnoreComp>();
        _used = World.Store<DistanceKeyTriggerActivatedSelfEvent>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var player in _playersInReach)
        {
            if (TryGetPressed(player, out var trigger))
                UseAsPlayer(trigger, player);
        }

        // A bot's press neither cools the trigger nor takes it in a tick in which a player used it: the player's
        // press that follows, or comes with it, would otherwise be swallowed while the prompt was showing. A bot
        // presses for a single tick, so it needs no cool-down of its own.
        foreach (var other in _othersInReach)
        {
            if (TryGetPressed(other, out var trigger) && !_used.Has(trigger))
                _used.Add(trigger, new DistanceKeyTriggerActivatedSelfEvent { activator = other });
        }
    }

    private QueryBuilder ActivatorsInReach() => World.Query()
        .With<DistanceKeyTriggerActivator>()
        .With<SceneObjectComp>()
        .With<CharacterInput>()
        .With<HasTriggerToActivate>();

    private bool TryGetPressed(Entity activator, out Entity trigger)
    {
        trigger = _choices.Get(activator).Trigger;
        return trigger.IsAlive && !_ignore.Has(trigger) && _inputs.Get(activator).InteractPressed.Value;
    }

    private void UseAsPlayer(Entity trigger, Entity player)
    {
        if (_used.Has(trigger))
        {
            Log.Warning("Maybe again two players");
            return;
        }

        _ignore.Add(trigger, new IgnoreComp { Time = CoolDownSeconds });
        _used.Add(trigger, new DistanceKeyTriggerActivatedSelfEvent { activator = player });
    }
}
