namespace Features.Framework.Network;

public sealed class NetworkConfig
{
    /// <summary>Its root carries a network object and the <see cref="Sync.SyncManager"/>.</summary>
    public required Blueprint SyncManagerBlueprint;
}
