namespace Features.Gameplay.MetaGame;

using Trundle.GameServer.Client;

/// <summary>Marks the one client entity.</summary>
public struct MetaGameClient
{
    public GameServerClient GameServerClient;

    /// <summary>Set once the entity has <see cref="MetaGameConnected"/>.</summary>
    public Session Session;
}

/// <summary>Stays after a failed sign-in, which is therefore not tried again.</summary>
public struct MetaGameConnecting;

public struct MetaGameConnected;

public struct ClientUserData
{
    public string DisplayName;
}
