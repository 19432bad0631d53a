namespace Features.Framework.Network;

using Trundle.Engine.Networking;

/// <summary>Links an entity to the network object of its scene object.</summary>
public struct NetObject
{
    public NetworkObject NetworkObject;
}

public sealed class NetObjectProvider : Provider<NetObject>;

/// <summary>The session does not start while any entity carries this.</summary>
public struct BlueprintLoading;

public struct InternetStatus
{
    public bool HasInternet;
}

public struct InternetStatusChangedEvent
{
    public bool HasInternet;
}
