namespace Trundle.Content.Waypoints;

using Features._TheGame.PlayerSpawn;
using Features.Framework.Core;
using Trundle.Content.Characters;
using Trundle.Content.Maps;

public static class SpawnKit
{
    private static readonly Vector3 CameraOffset = new(0, 3, -6);

    /// <summary>
    /// What every map needs once: the follow camera, the parent with which its characters and carts go when it is
    /// unloaded, and the place where the player appears until a checkpoint is passed. The camera looks along the yaw
    /// there, so that the keys lead the way that the map's start faces.
    /// </summary>
    public static void AddEssentials(this MapBuilder map, Vector3 start, float yaw = 0)
    {
        map.Root.AddFollowCamera(start + Rotations.Yaw(yaw).Rotate(CameraOffset), yaw);
        var spawned = map.Place("Spawned");
        spawned.Add(new SetDefaultSpawnParentRequestProvider { Value = { transform = spawned.Transform } });
        AddPoint(map, "StartPoint", id: null, start);
    }

    /// <summary>The target of a portal, marked on the ground.</summary>
    public static SceneObject AddSpawnPoint(this MapBuilder map, string name, string id, Vector3 position)
    {
        map.AddScenery(PadModels.Spawn, position);
        return AddPoint(map, name, id, position);
    }

    private static SceneObject AddPoint(MapBuilder map, string name, string? id, Vector3 position)
    {
        var point = map.Place(name, position);
        point.Add<SceneObjectLink>();
        point.Add(new PlayerSpawnPointProvider { Value = { Id = id } });
        map.Cover(position, radius: 2);
        return point;
    }
}
