namespace Features.Framework.Network.Clients;

using Features.Framework.NetworkData;
using Trundle.Engine.Networking;

/// <summary>One entity for each client that has loaded.</summary>
[NetSync(SyncMode.OnChange)]
public struct NetClient
{
    [NamesClient]
    public NetProperty<int> ClientId;

    /// <summary>Known on the server only.</summary>
    public NetworkConnection? Connection;
}

/// <summary>On the <see cref="NetClient"/> that is this peer.</summary>
public struct LocalClient;

public struct RemoteClient;
