namespace Features._TheGame.DistanceKeyTrigger;

using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Gameplay.Character;

/// <summary>
/// Uses the chosen trigger of each actor that holds interact, players before bots, and then lets that trigger cool
/// down: for everyone after a player's use, and for bots only after a bot's.
/// </summary>
public sealed class ActivateSystem : UpdateSystem
{
    private const float CoolDownSeconds = 0.25f;

    private Query _playersInReach = null!;
    private Query _othersInReach = null!;
    private Query _coolingForBots = null!;
    private Store<HasTriggerToActivate> _choices = null!;
    private Store<CharacterInput> _inputs = null!;
    private Store<IgnoreComp> _ignore = null!;
    private Store<DistanceKeyTriggerActivatedSelfEvent> _used = null!;
    private Store<BotCoolDown> _botCoolDowns = null!;

    public override void OnSystemSetup()
    {
        _playersInReach = ActivatorsInReach().With<PlayerCharacter>().Build();
        _othersInReach = ActivatorsInReach().Without<PlayerCharacter>().Build();
        _coolingForBots = World.Query().With<BotCoolDown>().Build();
        _choices = World.Store<HasTriggerToActivate>();
        _inputs = World.Store<CharacterInput>();
        _ignore = World.Store<IgnoreComp>();
        _used = World.Store<DistanceKeyTriggerActivatedSelfEvent>();
        _botCoolDowns = World.Store<BotCoolDown>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var trigger in _coolingForBots)
        {
            if ((_botCoolDowns.Get(trigger).Time -= deltaTime) <= 0)
                _botCoolDowns.Remove(trigger);
        }

        foreach (var player in _playersInReach)
        {
            if (TryGetPressed(player, out var trigger))
                UseAsPlayer(trigger, player);
        }

        // A bot's press neither takes a trigger in a tick in which a player used it nor cools it for players: the
        // player's press that comes with it, or just after, would otherwise be swallowed while the prompt showed.
        foreach (var other in _othersInReach)
        {
            if (TryGetPressed(other, out var trigger) && !_used.Has(trigger) && !_botCoolDowns.Has(trigger))
                UseAsBot(trigger, other);
        }
    }

    private void UseAsBot(Entity trigger, Entity bot)
    {
        _botCoolDowns.Add(trigger, new BotCoolDown { Time = CoolDownSeconds });
        _used.Add(trigger, new DistanceKeyTriggerActivatedSelfEvent { activator = bot });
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
