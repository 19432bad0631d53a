namespace Trundle.Content.Shop;

using Features.Framework.Physics;
using Features.Gameplay.Analytics;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;

public static class AnalyticsKit
{
    /// <summary>An unseen box on the ground, named after its event. A unique one sends once a map load.</summary>
    public static SceneObject AddAnalyticsTrigger(
        this MapBuilder map, string eventName, Vector3 position, Vector3 size, bool isUnique, float yaw = 0)
    {
        var trigger = map.PlaceDecoration(eventName, position, yaw);
        trigger.AddTriggerBox(size, GameLayers.Players, centre: Vector3.UnitY * (size.Y / 2));
        trigger.Add(new AnalyticsTriggerProvider { Value = { EventName = eventName, Unique = isUnique } });
        return trigger;
    }
}
