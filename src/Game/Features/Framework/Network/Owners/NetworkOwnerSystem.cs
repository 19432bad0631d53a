namespace Features.Framework.Network.Owners;

using Features.Framework.NetworkData;

/// <summary>Keeps either <see cref="NetOwner"/> or <see cref="NetRemote"/> on every networked object.</summary>
public sealed class NetworkOwnerSystem : UpdateSystem
{
    private Query _networked = null!;
    private Store<NetObject> _objects = null!;
    private Store<NetData> _data = null!;
    private Store<NetOwner> _owned = null!;
    private Store<NetRemote> _remote = null!;

    public override void OnSystemSetup()
    {
        _networked = World.Query().With<NetObject>().With<NetData>().Build();
        _objects = World.Store<NetObject>();
        _data = World.Store<NetData>();
        _owned = World.Store<NetOwner>();
        _remote = World.Store<NetRemote>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _networked)
        {
            var networkObject = _objects.Get(entity).NetworkObject;
            if (networkObject.IsController ? _owned.Has(entity) : _remote.Has(entity))
                continue;

            if (networkObject.IsController)
                TakeControl(entity);
            else
                CedeControl(entity);

            _data.Get(entity).OwnerClientId = networkObject.OwnerId;
        }
    }

    private void TakeControl(Entity entity)
    {
        if (_remote.Remove(entity))
            Log.Info($"Owner {entity}");

        _owned.Add(entity);
    }

    private void CedeControl(Entity entity)
    {
        _owned.Remove(entity);
        _remote.Add(entity);
    }
}
