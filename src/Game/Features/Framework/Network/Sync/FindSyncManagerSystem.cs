/*
 * Looks for a SyncManagerHolder each tick and puts its SyncManager into the shared provider. While
 * that is set the query is skipped; until then, systems that check IsSet do nothing.
 */
namespace Features.Framework.Network.Sync;

using Features.Framework.Core;

/// <summary>Hands the session's <see cref="SyncManager"/> to the systems, once it exists.</summary>
public sealed class FindSyncManagerSystem(SimpleProvider<SyncManager> syncManager) : UpdateSystem
{
    private Query _holders = null!;

    public override void OnSystemSetup() => _holders = World.Query().With<SyncManagerHolder>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        if (!syncManager.IsSet && _holders.TryFirst(out var holder))
            syncManager.Instance = holder.Get<SyncManagerHolder>().SyncManager;
    }
}
