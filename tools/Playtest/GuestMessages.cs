namespace Trundle.Playtest;

using Features.Framework.Network.Sync;
using Trundle.Engine.Networking;

/// <summary>
/// Messages as a guest's client sends them, numbered as the engine and the game number them, for scenarios that
/// send them raw through the guest's transport.
/// </summary>
public static class GuestMessages
{
    /// <summary>A call to the behaviour, its arguments still to be written.</summary>
    public static PacketWriter CallTo(CallTarget target, byte call) => new PacketWriter()
        .WriteByte((byte)MessageKind.Call).WriteInt(target.Id).WriteByte(target.Index).WriteByte(call);

    /// <summary>A delta of the guest's for an entity, sent to the host's sync manager.</summary>
    public static byte[] UpdateEntity(CallTarget sync, int netId, byte[] delta) =>
        Bytes(CallTo(sync, (byte)SyncManager.Call.RpcServerUpdateEntity).WriteInt(netId).WriteBytes(delta));

    public static byte[] Bytes(PacketWriter message) => [.. message.Written];
}
