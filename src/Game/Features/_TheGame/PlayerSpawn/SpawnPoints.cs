/*
 * Looks up the transform of a spawn point by its id, among the points that also have a
 * SceneObjectComp.
 */
namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Core;

internal sealed class SpawnPoints(World world)
{
    private readonly Query _points = world.Query().With<PlayerSpawnPoint>().With<SceneObjectComp>().Build();

    /// <summary>Without an id, a portal's target serves only when there is no other point.</summary>
    public Transform? Find(string? id)
    {
        var found = WithId(id ?? "");
        // An id that matches no point gives null; only a null or empty id falls back to the first
        // point.
        if (found.IsEmpty && string.IsNullOrEmpty(id))
            found = _points.FirstOrEmpty();

        return found.IsEmpty ? null : found.Get<SceneObjectComp>().Transform;
    }

    private Entity WithId(string id)
    {
        foreach (var point in _points)
        {
            if ((point.Get<PlayerSpawnPoint>().Id ?? "") == id)
                return point;
        }

        return default;
    }
}
