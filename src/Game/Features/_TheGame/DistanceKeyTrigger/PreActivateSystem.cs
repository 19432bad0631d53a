namespace Features._TheGame.DistanceKeyTrigger;

using Features._TheGame.Lifetimed;
using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;

/// <summary>Finds the trigger that each actor would use now, shows its prompt and handles a tap on it.</summary>
public sealed class PreActivateSystem(ISdk sdk) : UpdateSystem
{
    private Query _activators = null!;
    private Query _activatorsInReach = null!;
    private Query _usableTriggers = null!;
    private Query _allTriggers = null!;
    private Query _promptTriggers = null!;
    private Query _players = null!;
    private Store<DistanceKeyTrigger> _triggers = null!;
    private Store<HasTriggerToActivate> _choices = null!;
    private Store<SceneObjectComp> _objects = null!;
    private Store<BotsOnlyTrigger> _botsOnly = null!;

    public override void OnSystemSetup()
    {
        _activators = Activators().Build();
        _activatorsInReach = Activators().With<HasTriggerToActivate>().Build();
        // One cooling down would take no press of the key, so it offers none: "Hop in" on a seat that was just left
        // would otherwise show and do nothing.
        _usableTriggers = Triggers().With<SceneObjectComp>().Without<DistanceKeyTriggerInactive>().Without<IgnoreComp>()
            .Build();
        _allTriggers = Triggers().Build();
        _promptTriggers = Triggers().With<LifetimedEntity>().Build();
        _players = World.LocalPlayers().With<Character>().Build();
        _triggers = World.Store<DistanceKeyTrigger>();
        _choices = World.Store<HasTriggerToActivate>();
        _objects = World.Store<SceneObjectComp>();
        _botsOnly = World.Store<BotsOnlyTrigger>();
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
    private static bool IsTumbling(Entity activator) =>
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

    private void MarkChosenTriggers()
    {
        foreach (var trigger in _allTriggers)
            _triggers.Get(trigger).activate = false;

        foreach (var activator in _activatorsInReach)
        {
            var chosen = _choices.Get(activator).Trigger;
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

        prompt.WasPressed.Value = false;
        if (_players.TryFirst(out var player))
            entity.Add(new DistanceKeyTriggerActivatedSelfEvent { activator = player });
    }

    private DistanceKeyTriggerProtocol CreatePrompt(DistanceKeyTriggerView view, Lifetime lifetime)
    {
        var prompt = new DistanceKeyTriggerProtocol();
        new DistanceKeyTriggerPresenter(lifetime).Bind(view, prompt);
        prompt.ShowKey.Value = !sdk.IsMobile();
        return prompt;
    }
}
