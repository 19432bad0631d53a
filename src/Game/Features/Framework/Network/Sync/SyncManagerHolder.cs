/*
 * Carries the SyncManager on an entity, where FindSyncManagerSystem's query finds it.
 */
namespace Features.Framework.Network.Sync;

public struct SyncManagerHolder
{
    public SyncManager SyncManager;
}

public sealed class SyncManagerHolderProvider : Provider<SyncManagerHolder>;
