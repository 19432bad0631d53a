/*
 * Links each junction button to a track and its UI, then turns the switch when the button is
 * pressed. A tick takes the first selector without SwitchSelectorReady, and Bind adds that tag so
 * the next tick finds another. The track, spline index and end that Bind picks stay in the
 * component, and OnPressed uses them to find the switch again.
 */
namespace Features._TheGame.RailsUi.SwitchSelector;

using Features._TheGame.Lifetimed;
using Features._TheGame.Rails;
using Features.Framework.Core;

/// <summary>Binds each selector, one in a frame, to the nearest spline end that offers a choice.</summary>
public sealed class SwitchSelectorSystem : UpdateSystem
{
    private Query _unbound = null!;
    private Query _tracks = null!;
    private Store<SwitchSelector> _selectors = null!;
    private Store<Rails> _rails = null!;

    public override void OnSystemSetup()
    {
        _unbound = World.Query().With<SwitchSelector>().With<LifetimedEntity>().With<SceneObjectComp>()
            .Without<SwitchSelectorReady>().Build();
        _tracks = World.Query().With<Rails>().With<RailsReady>().Build();
        _selectors = World.Store<SwitchSelector>();
        _rails = World.Store<Rails>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (_unbound.TryFirst(out var entity))
            Bind(entity);
    }

    private void Bind(Entity entity)
    {
        // By reference, so that the assignments below land in the stored component and not in a
        // copy.
        ref var selector = ref _selectors.Get(entity);
        (selector.RailsEntity, selector.SplineIndex, selector.StartOrEnd) =
            NearestChoice(entity.Get<SceneObjectComp>().Transform.Position);

        var lifetime = entity.Get<LifetimedEntity>().Lifetime;
        selector.Protocol = new SwitchSelectorProtocol();
        selector.Presenter = new SwitchSelectorPresenter(lifetime);
        selector.Presenter.Bind(selector.View, selector.Protocol);
        selector.Protocol.SwitchPressed.Advise(lifetime, _ => OnPressed(entity));
        // Without this tag the next tick would bind the same entity again. It is added last, when
        // the writes through the reference are done.
        entity.Add<SwitchSelectorReady>();
    }

    private (Entity Track, int Spline, bool IsStart) NearestChoice(Vector3 position)
    {
        var nearest = float.MaxValue;
        (Entity, int, bool) choice = default;
        foreach (var track in _tracks)
        {
            var splines = _rails.Get(track).SplineDatas;
            for (var i = 0; i < splines.Length; i++)
            {
                Consider(splines[i].Start, (track, i, true));
                Consider(splines[i].End, (track, i, false));
            }
        }

        return choice;

        // Squared distances keep the same order as real ones and need no root. The comparison is
        // strict, so of two equally near ends the first one considered wins, a spline's start
        // before its end. If no end offers a choice, the result stays the default.
        void Consider(SplineSwitchData end, (Entity, int, bool) candidate)
        {
            var distance = Vector3.DistanceSquared(position, end.Position);
            if (end.OffersChoice && distance < nearest)
                (nearest, choice) = (distance, candidate);
        }
    }

    private void OnPressed(Entity entity)
    {
        // A press does nothing when the selector is gone or its track cannot be found, as when no
        // junction was near at binding.
        if (!_selectors.TryGet(entity, out var selector) || !_rails.TryGet(selector.RailsEntity, out var rails))
            return;

        var spline = rails.SplineDatas[selector.SplineIndex];
        var end = selector.StartOrEnd ? spline.Start : spline.End;
        // Goes round the branches: with three of them, 0 becomes 1, 1 becomes 2, and 2 returns to
        // 0. This relies on Switches being filled, and NearestChoice picks only ends that offer a
        // choice.
        end.EnabledSwitch = (end.EnabledSwitch + 1) % end.Switches!.Count;
        selector.Protocol!.Index.Value = end.EnabledSwitch;
    }
}
