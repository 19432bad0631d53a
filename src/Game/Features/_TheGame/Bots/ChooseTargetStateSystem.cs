/*
 * Turns ChooseTargetState into a walk. For each choosing bot it tries the unblocked cart spawn
 * points and, if none will do, the portals. TryTarget lists the candidates nearest first and takes
 * the first with a path to it; it swaps ChooseTargetState for ReachTargetState itself, and
 * OnSystemTick then adds the state that decides what happens on arrival. A bot that finds nothing
 * keeps ChooseTargetState and tries again next tick.
 */
namespace Features._TheGame.Bots;

using Features._TheGame.Carts;
using Features._TheGame.Portals;
using Features.Framework.Core;
using Trundle.Engine.Navigation;

/// <summary>
/// Sends a bot to the nearest free cart spawn point that it can reach, and whose pad no player stands on, or else to
/// such a portal.
/// </summary>
public sealed class ChooseTargetStateSystem : UpdateSystem
{
    private const float MaxMetresOffMesh = 2;

    /// <summary>
    /// Refilled for each TryTarget call, so its contents hold for one bot and one kind of target
    /// only.
    /// </summary>
    private readonly List<(Entity Entity, float SquaredDistance)> _candidates = [];
    private readonly NavigationPath _path = new();
    private Query _bots = null!;
    private Query _spawnPoints = null!;
    private Query _portals = null!;
    private PlayersPads _playersPads = null!;

    public override void OnSystemSetup()
    {
        _bots = World.Query().With<Bot>().With<ChooseTargetState>().With<SceneObjectComp>().Build();
        _spawnPoints = World.Query()
            .With<CartSpawnTrigger>()
            .With<SceneObjectComp>()
            .Without<CartTriggerBlocked>()
            .Build();
        _portals = World.Query().With<Portal>().With<SceneObjectComp>().Build();
        _playersPads = new PlayersPads(World);
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (Runtime.Current.Navigation is not { } mesh)
            return;

        foreach (var bot in _bots)
        {
            // On a half-charted mesh, a near portal would win over a spawn point that is not known yet.
            if (!mesh.Chart(bot.Position))
                continue;

            if (TryTarget(bot, _spawnPoints, mesh, isLeftToPlayers: true))
                bot.Add<GoToSpawnerState>();
            else if (TryTarget(bot, _portals, mesh, isLeftToPlayers: false))
                bot.Add<GoToPortalState>();
        }
    }

    private bool TryTarget(Entity bot, Query targets, NavigationMesh mesh, bool isLeftToPlayers)
    {
        ListNearestFirst(targets, bot.Position);
        foreach (var (target, _) in _candidates)
        {
            // The path search comes last, so it runs only for a candidate that is not left to a
            // player and has a point of the mesh within 2 m.
            if ((isLeftToPlayers && _playersPads.IsTaken(target))
                || !mesh.TryFindNearest(target.Position, MaxMetresOffMesh, out var point)
                || !mesh.FindPath(bot.Position, point, _path))
                continue;

            // Arrival is later measured to the path's last corner and not to the target itself,
            // which may stand off the mesh.
            var state = new ReachTargetState { Target = target, TargetPosition = _path.Corners[^1].Position };
            World.Store<ReachTargetState>().Set(bot, state);
            bot.Remove<ChooseTargetState>();
            return true;
        }

        return false;
    }

    /// <summary>
    /// Sorts by straight distance, so the first candidate is not always the shortest walk.
    /// </summary>
    private void ListNearestFirst(Query targets, Vector3 position)
    {
        _candidates.Clear();
        foreach (var target in targets)
            _candidates.Add((target, target.SquaredDistanceTo(position)));
        _candidates.Sort(static (a, b) => a.SquaredDistance.CompareTo(b.SquaredDistance));
    }
}
