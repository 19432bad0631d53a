namespace Features.Framework.Network.Spawn;

using Trundle.Engine.Networking;

/// <summary>Brings an object's network id and owner to each peer with its spawn.</summary>
public sealed class NetEntityObject : NetworkBehaviour
{
    public int NetEntityId { get; set; } = -1;

    public int OwnerClientId { get; set; } = NetworkConnection.NoClient;

    protected override void WritePayload(PacketWriter payload) =>
        payload.WriteInt(NetEntityId).WriteInt(OwnerClientId);

    protected override void ReadPayload(ref PacketReader payload)
    {
        NetEntityId = payload.ReadInt();
        OwnerClientId = payload.ReadInt();
    }
}
