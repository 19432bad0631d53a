namespace Trundle.Content.Triggers;

using Features.Framework.Core;
using Features.Framework.Physics;
using Trundle.Engine.Physics;

[Flags]
public enum TriggerReports
{
    /// <summary>As a <see cref="TriggerEnteredSelfEvent"/> on the volume's entity.</summary>
    Entry = 1,

    /// <summary>As a <see cref="TriggerExitedSelfEvent"/> on the volume's entity.</summary>
    Exit = 2,

    /// <summary>As one <see cref="TriggerStayingEvent"/> for each body and physics step.</summary>
    Stay = 4,
}

/// <summary>Wires an object's colliders to the ECS world.</summary>
public static class TriggerVolumes
{
    /// <summary>Makes the object an entity with a box that reports bodies on the given layers.</summary>
    public static SceneObject AddTriggerBox(
        this SceneObject volume,
        Vector3 size,
        LayerMask notices,
        TriggerReports reports = TriggerReports.Entry,
        Vector3 centre = default) =>
        volume.AddTrigger(new BoxCollider { Size = size, Centre = centre }, notices, reports);

    /// <summary>Makes the object an entity with a sphere that reports bodies on the given layers.</summary>
    public static SceneObject AddTriggerSphere(
        this SceneObject volume,
        float radius,
        LayerMask notices,
        TriggerReports reports = TriggerReports.Entry,
        Vector3 centre = default) =>
        volume.AddTrigger(new SphereCollider { Radius = radius, Centre = centre }, notices, reports);

    /// <summary>Tells triggers and explosions whose the object's colliders are; by default its own entity's.</summary>
    public static SceneObject LinkCollider(this SceneObject holder, EntityProvider? owner = null)
    {
        holder.Add(new ColliderSceneEntity { sceneEntity = owner ?? EntityOf(holder) });
        return holder;
    }

    /// <summary>Puts a <see cref="CollisionEnteredSelfEvent"/> on an entity when the object is hit.</summary>
    public static SceneObject ReportCollisions(this SceneObject holder, EntityProvider? owner = null)
    {
        holder.Add(new CollisionEnteredChecker { entityProvider = owner ?? EntityOf(holder), reportSelf = true });
        return holder;
    }

    private static SceneObject AddTrigger(
        this SceneObject volume, Collider collider, LayerMask notices, TriggerReports reports)
    {
        collider.IsTrigger = true;
        collider.TriggerMask = notices;
        volume.Add(collider);
        var entity = EntityOf(volume);
        if (reports.HasFlag(TriggerReports.Entry))
            volume.Add(new TriggerEnteredChecker { entityProvider = entity, reportSelf = true });
        if (reports.HasFlag(TriggerReports.Exit))
            volume.Add(new TriggerExitedChecker { entityProvider = entity, reportSelf = true });
        if (reports.HasFlag(TriggerReports.Stay))
            volume.Add(new TriggerStayingChecker { entityProvider = entity, reportGlobal = true });
        return volume;
    }

    private static SceneObjectLink EntityOf(SceneObject holder) =>
        holder.Find<SceneObjectLink>() ?? holder.Add<SceneObjectLink>();
}
