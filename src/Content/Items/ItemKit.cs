namespace Trundle.Content.Items;

using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Items;
using Features.Gameplay.Items.Spawner;
using Features.Gameplay.Items.Unique;
using Trundle.Content.Maps;
using Trundle.Content.Tracks;
using Trundle.Content.Triggers;
using Trundle.Engine.Rendering;

/// <summary>Collectibles. Give a place on the ground or on the rails: the item floats above it.</summary>
public static class ItemKit
{
    private const float WalkerHeight = 1;
    private const float RiderHeight = 1.5f;
    private const float ReachMetres = 0.9f;
    private const float SpinDegreesPerSecond = 140;
    private const float ViewMetres = 110;

    /// <summary>From one star to the next, so that a row is never seen edge-on all at once.</summary>
    private const float RowTwistDegrees = 35;

    public static SceneObject AddItem(this MapBuilder map, string name, ItemType type, Vector3 position, int count = 1)
    {
        var item = map.Place(name, position + Vector3.UnitY * WalkerHeight);
        BuildItem(item, type, count);
        return item;
    }

    /// <summary>Collected once for ever. The id, which also names the object, must be unique over all maps.</summary>
    public static SceneObject AddUniqueItem(
        this MapBuilder map, string id, ItemType type, Vector3 position, int count = 1)
    {
        var item = map.AddItem(id, type, position, count);
        item.Add(new UniqueItemProvider { Value = { id = id } });
        item.Add(ItemEffects.Glitter());
        return item;
    }

    /// <summary>A pedestal whose item comes back some seconds after it was taken.</summary>
    public static SceneObject AddItemSpawner(
        this MapBuilder map, string name, ItemType type, Vector3 position, float seconds)
    {
        var blueprint = Configs.Get<ItemsConfig>().items.Single(item => item.type == type).blueprint;
        var spawner = map.Place(name, position);
        spawner.Add<SceneObjectLink>();
        spawner.Add(new ItemSpawnerProvider { Value = { Blueprint = blueprint, Interval = seconds } });
        map.AddScenery(ItemModels.Pedestal, position);
        map.Cover(position, ReachMetres * 2);
        return spawner;
    }

    /// <summary>A row of stars for a rider, drawn in one call.</summary>
    public static SceneObject AddStars(this MapBuilder map, string name, IEnumerable<TrackPose> poses) =>
        map.AddRow(name, poses.Select(pose => pose.Offset(up: RiderHeight)));

    /// <summary>A row of stars for a walker, evenly spaced along a path and drawn in one call.</summary>
    public static SceneObject AddStars(this MapBuilder map, string name, float spacing, params Vector3[] path) =>
        map.AddRow(name, Along(path, spacing).Select(place => TrackPose.Facing(place, 0).Offset(up: WalkerHeight)));

    internal static void BuildItem(SceneObject item, ItemType type, int count)
    {
        MakeCollectible(item, type, count);
        var model = item.AddChild("Model");
        var material = type == ItemType.Coins ? Material.Unlit : Material.Lit;
        model.Add(new MeshRenderer { Mesh = ItemModels.Of(type), Material = material, ViewDistance = ViewMetres });
        model.Add(new RotateObject { rotationSpeed = SpinDegreesPerSecond });
    }

    private static SceneObject AddRow(this MapBuilder map, string name, IEnumerable<TrackPose> places)
    {
        var row = map.Place(name);
        row.Add(new MeshSwarm
        {
            Mesh = ItemModels.Star,
            Material = Material.Unlit,
            SpinRate = SpinDegreesPerSecond,
            ViewDistance = ViewMetres,
        });
        foreach (var (index, place) in places.Index())
        {
            var rotation = place.Rotation * Rotations.Yaw(index * RowTwistDegrees);
            MakeCollectible(row.AddChild("Star", place.Position, rotation), ItemType.Coins, count: 1);
            map.KeepClear(place.Position, ReachMetres * 2);
        }

        return row;
    }

    private static void MakeCollectible(SceneObject item, ItemType type, int count)
    {
        item.AddTriggerSphere(ReachMetres, GameLayers.Players);
        item.Add(new ItemProvider { Value = { Type = type, Count = count } });
    }

    private static IEnumerable<Vector3> Along(Vector3[] path, float spacing)
    {
        var distance = 0f;
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var length = Vector3.Distance(from, to);
            for (; distance <= length; distance += spacing)
                yield return from + (to - from).Normalized() * distance;
            distance -= length;
        }
    }
}
