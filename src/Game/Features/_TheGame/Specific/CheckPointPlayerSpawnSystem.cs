/*
 * Reacts to checkpoint changes by deciding which entities carry PlayerSpawnPoint. With a last
 * checkpoint, that one becomes a spawn point and the map's unnamed points are suspended; without
 * one, the suspended points return. Checkpoints not yet passed then lose the component, and a
 * respawn is requested if no player has spawned. Ticks without a CheckPointStateChangedEvent do
 * nothing.
 */
namespace Features._TheGame.Specific;

using Features._TheGame.PlayerSpawn;
using Features.Gameplay.CheckPoint;

/// <summary>Keeps the spawn point on the last checkpoint, and asks for the first character on each map.</summary>
public sealed class CheckPointPlayerSpawnSystem : UpdateSystem
{
    private Query _changes = null!;
    private Query _spawnPoints = null!;
    private Query _suspended = null!;
    private Query _last = null!;
    private Query _notPassed = null!;
    private Query _players = null!;

    public override void OnSystemSetup()
    {
        _changes = World.Query().With<CheckPointStateChangedEvent>().Build();
        _spawnPoints = World.Query().With<PlayerSpawnPoint>().Build();
        _suspended = World.Query().With<SuspendedSpawnPoint>().Build();
        _last = World.Query().With<CheckPoint>().With<LastCheckPoint>().Build();
        _notPassed = World.Query().With<PlayerSpawnPoint>().With<CheckPoint>().Without<CheckPointPassed>().Build();
        _players = World.Query().With<PlayerSpawned>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (_changes.IsEmpty)
            return;

        if (_last.TryFirst(out var last))
            MoveSpawnPointTo(last);
        else
            RestoreMapSpawnPoints();

        // Runs after both branches, so a checkpoint that has not been passed does not stay a spawn
        // point, whichever branch was taken.
        foreach (var checkPoint in _notPassed)
            checkPoint.Remove<PlayerSpawnPoint>();

        if (_players.IsEmpty)
            World.CreateEntity<S_PlayerRespawnRequest>();
    }

    private void MoveSpawnPointTo(Entity checkPoint)
    {
        foreach (var point in _spawnPoints)
        {
            // Spawn points with an Id are left alone; only unnamed ones give way to the
            // checkpoint.
            if (point == checkPoint || !string.IsNullOrEmpty(point.Get<PlayerSpawnPoint>().Id))
                continue;

            point.Remove<PlayerSpawnPoint>();
            // Only the map's own points are marked for restoring. A checkpoint marked here would
            // become a spawn point again whenever no last checkpoint exists.
            if (!point.Has<CheckPoint>())
                World.Store<SuspendedSpawnPoint>().Set(point);
        }

        if (!checkPoint.Has<PlayerSpawnPoint>())
            checkPoint.Add<PlayerSpawnPoint>();
    }

    /// <summary>
    /// Undoes MoveSpawnPointTo for the map's points. Removing the marker keeps a point from being
    /// restored again on the next change.
    /// </summary>
    private void RestoreMapSpawnPoints()
    {
        foreach (var point in _suspended)
        {
            World.Store<PlayerSpawnPoint>().Set(point);
            point.Remove<SuspendedSpawnPoint>();
        }
    }

    /// <summary>One of the map's own spawn points, out of use while a checkpoint stands in for it.</summary>
    private struct SuspendedSpawnPoint;
}
