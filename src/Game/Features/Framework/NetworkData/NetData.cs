namespace Features.Framework.NetworkData;

/// <summary>The record of a replicated entity.</summary>
public struct NetData
{
    public int NetId;

    /// <summary>-1 when no client owns the entity.</summary>
    public int OwnerClientId;

    /// <summary>What other components copy to point at this entity.</summary>
    public NetEntity SelfEntity;

    /// <summary>The wire indices of the components that the peers are known to hold.</summary>
    public HashSet<int> PrevComponents;

    public static NetData For(Entity entity, int netId, int ownerClientId) => new()
    {
        NetId = netId,
        OwnerClientId = ownerClientId,
        SelfEntity = new NetEntity(netId, entity),
        PrevComponents = [],
    };
}
