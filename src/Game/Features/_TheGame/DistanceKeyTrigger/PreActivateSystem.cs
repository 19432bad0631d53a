namespace Features._TheGame.DistanceKeyTrigger;

using Features._TheGame.Lifetimed;
using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Framework.Input;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;

/// <summary>Finds the trigger that each actor would use now, shows the local player its prompt, hears a tap.</summary>
public sealed class PreActivateSystem(ISdk sdk) : UpdateSystem
{
    private Query _activators = null!;
    private Query _playersInReach = null!;
    private Query _usableTriggers = null!;
    private Query _allTriggers = null!;
    private Query _promptTriggers = null!;
    private Query _inputBlocks = null!;
    private Store<DistanceKeyTrigger> _triggers = null!;
    private Store<HasTriggerToActivate> _choices = null!;
    private Store<SceneObjectComp> _objects = null!;
    private Store<BotsOnlyTrigger> _botsOnly = null!;
    private Store<CharacterInput> _inputs = null!;

    public override void OnSystemSetup()
    {
        _activators = Activators().Build();
        _playersInReach = World.LocalPlayers().With<HasTriggerToActivate>().Build();
        // One cooling down would take no press of the key, so it offers none: "Hop in" on a seat that was just left
        // would otherwise show and do nothing.
        _usableTriggers = Triggers().With<SceneObjectComp>().Without<DistanceKeyTriggerInactive>().Without<IgnoreComp>()
            .Build();
        _allTriggers = Triggers().Build();
        _promptTriggers = Triggers().With<LifetimedEntity>().Build();
        _inputBlocks = World.Query().With<BlockInput>().Build();
        _triggers = World.Store<DistanceKeyTrigger>();
        _choices = World.Store<HasTriggerToActivate>();
        _objects = World.Store<SceneObjectComp>();
        _botsOnly = World.Store<BotsOnlyTrigger>();
        _inputs = World.Store<CharacterInput>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        ChooseTriggers();
        MarkChosenTriggers();
        foreach (var trigger in _promptTriggers)
            UpdatePrompt(trigger);
    }

    private QueryBuilder Activators() =>
        World.Query().With<DistanceKeyTriggerActivator>().With<SceneObjectComp>().With<CharacterInput>();

    private QueryBuilder Triggers() => World.Query().With<DistanceKeyTrigger>();

    private void ChooseTriggers()
    {
        var anyOutOfReach = false;
        foreach (var activator in _activators)
        {
            var position = _objects.Get(activator).Transform.Position;
            var isPlayer = activator.Has<PlayerCharacter>();
            var nearest = IsTumbling(activator) ? default : NearestTriggerInReach(position, isPlayer);
            anyOutOfReach |= nearest.IsEmpty;
            if (nearest.IsEmpty)
                _choices.Remove(activator);
            else
                _choices.Set(activator, new HasTriggerToActivate { Trigger = nearest });
        }

        if (anyOutOfReach)
            World.Commit();
    }

    /// <summary>
    /// A thrown character can use nothing: a seat would put it straight out again, its press doing nothing.
    /// </summary>
    internal static bool IsTumbling(Entity activator) =>
        activator.Has<RagdollOwner>() && activator.Get<RagdollOwner>().Ragdoll.Has<RagdollActive>();

    private Entity NearestTriggerInReach(Vector3 position, bool isPlayer)
    {
        Entity nearest = default;
        var nearestSquared = float.MaxValue;
        foreach (var trigger in _usableTriggers)
        {
            if (isPlayer && _botsOnly.Has(trigger))
                continue;

            var radius = _triggers.Get(trigger).radius;
            var squared = Vector3.DistanceSquared(position, _objects.Get(trigger).Transform.Position);
            if (squared < radius * radius && squared < nearestSquared)
                (nearest, nearestSquared) = (trigger, squared);
        }

        return nearest;
    }

    /// <summary>
    /// Only this machine's player is shown a prompt: one that a bot or a guest stands in reach of would take no press
    /// of this player's key, and a tap on it would seat this player from anywhere. Nor is one shown while the keys are
    /// held off, as by an ad break's countdown or a menu: the key would do nothing. The player keeps the choice, so
    /// that bots still leave the pad to them and no hint tells them to step onto the pad they stand on.
    /// </summary>
    private void MarkChosenTriggers()
    {
        foreach (var trigger in _allTriggers)
            _triggers.Get(trigger).activate = false;
        if (!_inputBlocks.IsEmpty)
            return;

        foreach (var player in _playersInReach)
        {
            var chosen = _choices.Get(player).Trigger;
            if (_triggers.Has(chosen))
                _triggers.Get(chosen).activate = true;
        }
    }

    private void UpdatePrompt(Entity entity)
    {
        ref var trigger = ref _triggers.Get(entity);
        var prompt = trigger.Protocol ??= CreatePrompt(trigger.View, entity.Get<LifetimedEntity>().Lifetime);
        prompt.Active.Value = trigger.activate;
        if (!prompt.WasPressed.Value)
            return;

        // A tap is the interact key of the player it was shown to, so that the host hears it from a guest too, and
        // it waits out the same cool-down as the key.
        prompt.WasPressed.Value = false;
        foreach (var player in _playersInReach)
        {
            if (_choices.Get(player).Trigger == entity)
                _inputs.Get(player).InteractPressed.Value = true;
        }
    }

    private DistanceKeyTriggerProtocol CreatePrompt(DistanceKeyTriggerView view, Lifetime lifetime)
    {
        var prompt = new DistanceKeyTriggerProtocol();
        new DistanceKeyTriggerPresenter(lifetime).Bind(view, prompt);
        prompt.ShowKey.Value = !sdk.IsMobile();
        return prompt;
    }
}
