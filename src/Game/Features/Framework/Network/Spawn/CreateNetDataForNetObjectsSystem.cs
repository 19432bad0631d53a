namespace Features.Framework.Network.Spawn;

using Features.Framework.Core;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;

/// <summary>Gives the entity of each new network object its <see cref="NetData"/>, on every peer.</summary>
public sealed class CreateNetDataForNetObjectsSystem(SimpleProvider<SyncManager> syncManager) : UpdateSystem
{
    private readonly DeltaBuffer _delta = new();
    private Query _newObjects = null!;

    public override void OnSystemSetup() =>
        _newObjects = World.Query().With<NetObject>().With<SceneObjectComp>().Without<NetData>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        if (!syncManager.IsSet)
            return;

        var sync = syncManager.Instance;
        foreach (var entity in _newObjects)
        {
            var instance = entity.Get<SceneObjectComp>().SceneObject;
            if (instance.Find<NetEntityObject>() is not { } identity)
            {
                Log.Warning($"NetObject without NetEntityObject {instance.Name}");
                continue;
            }

            var data = entity.Add(NetData.For(entity, identity.NetEntityId, identity.OwnerClientId));

            // Every peer built the same blueprint, so what the entity starts with counts as sent.
            _ = _delta.Changes(data);
            sync.AddNetEntity(data.NetId, entity);
        }
    }
}
