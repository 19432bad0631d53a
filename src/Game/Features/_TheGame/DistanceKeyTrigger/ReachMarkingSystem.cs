namespace Features._TheGame.DistanceKeyTrigger;

using Features._TheGame.Player;
using Features.Framework.Core;
using Features.Gameplay.Seat;

/// <summary>
/// Lights each reach marking while this machine's player is offered its trigger, so that the marking and the prompt
/// always agree, and shows where to step to that player while they stand near it on their feet but out of reach.
/// </summary>
public sealed class ReachMarkingSystem : UpdateSystem
{
    /// <summary>How far from a trigger, in reaches, a player is still shown where to step.</summary>
    private const float HintReaches = 2;

    private Query _markings = null!;
    private Query _walkers = null!;
    private Store<ReachMarking> _marking = null!;
    private Store<DistanceKeyTrigger> _triggers = null!;
    private Store<SceneObjectComp> _objects = null!;
    private Store<DistanceKeyTriggerInactive> _inactive = null!;

    public override void OnSystemSetup()
    {
        _markings = World.Query().With<ReachMarking>().With<DistanceKeyTrigger>().With<SceneObjectComp>().Build();

        // One who is offered anything else already has a prompt to read.
        _walkers = World.LocalPlayers().With<DistanceKeyTriggerActivator>().With<SceneObjectComp>()
            .Without<SittingInPlace>().Without<HasTriggerToActivate>().Build();
        _marking = World.Store<ReachMarking>();
        _triggers = World.Store<DistanceKeyTrigger>();
        _objects = World.Store<SceneObjectComp>();
        _inactive = World.Store<DistanceKeyTriggerInactive>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        var walker = Walker();
        foreach (var entity in _markings)
        {
            ref var marking = ref _marking.Get(entity);
            ref readonly var trigger = ref _triggers.Get(entity);
            Show(marking.Lit, trigger.activate);
            Show(marking.Unlit, !trigger.activate);
            var centre = _objects.Get(entity).Transform.Position;
            var isNear = walker is { } feet && IsNear(feet, centre, trigger.radius);
            if (isNear)
                marking.HintAt = EdgeToward(walker!.Value, centre, marking) + Vector3.UnitY * marking.HintHeight;
            Show(marking.Hint, isNear && !trigger.activate && !_inactive.Has(entity));
        }
    }

    private static Vector3 EdgeToward(Vector3 feet, Vector3 centre, in ReachMarking marking) =>
        centre + (feet - centre).Horizontal().Normalized() * marking.Radius;

    private static void Show(SceneObject? shown, bool isShown)
    {
        if (shown is { IsDestroyed: false } && shown.IsActive != isShown)
            shown.SetActive(isShown);
    }

    /// <summary>
    /// Along the ground, as the marking shows it, and out of reach along the ground too: one who jumps on the
    /// marking is briefly out of reach, but is not told to step onto it.
    /// </summary>
    private static bool IsNear(Vector3 feet, Vector3 trigger, float reach)
    {
        var along = (feet - trigger).Horizontal().LengthSquared();
        return along >= reach * reach && along < HintReaches * HintReaches * reach * reach;
    }

    private Vector3? Walker()
    {
        foreach (var player in _walkers)
        {
            if (!PreActivateSystem.IsTumbling(player))
                return _objects.Get(player).Transform.Position;
        }

        return null;
    }
}
