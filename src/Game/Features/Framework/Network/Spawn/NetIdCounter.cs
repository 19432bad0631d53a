namespace Features.Framework.Network.Spawn;

/// <summary>Hands out the network ids of entities and objects alike: 1, 2, 3 and so on, never one twice.</summary>
public sealed class NetIdCounter
{
    private int _last;

    public int Next() => ++_last;
}
