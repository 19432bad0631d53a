namespace Trundle.Engine.Networking;

/// <summary>The first byte of every message.</summary>
public enum MessageKind : byte
{
    /// <summary>No longer sent, since the greeting travels with the request to connect; now unexpected.</summary>
    Hello = 1,

    /// <summary>Server to client: its client id.</summary>
    Welcome,

    /// <summary>Client to server: ready to be sent objects.</summary>
    Loaded,

    /// <summary>Server to client: object, blueprint, owner, position, rotation, each behaviour's payload.</summary>
    Spawn,

    /// <summary>Server to client: object.</summary>
    Despawn,

    /// <summary>Server to client: object, owner.</summary>
    Owner,

    /// <summary>Server to client: object, parent object, position and rotation under it.</summary>
    Parent,

    /// <summary>Either way: object, behaviour, call number, arguments.</summary>
    Call,
}
