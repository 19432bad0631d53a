namespace Features.Framework.NetworkData;

/// <summary>Names an entity across peers. Only the id travels; each peer looks up its own entity for it.</summary>
public record struct NetEntity(int NetId, Entity Entity);
