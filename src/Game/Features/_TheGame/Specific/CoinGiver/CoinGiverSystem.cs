/*
 * Turns falls and passed checkpoints into coins in the wallet. Each tick first handles resets and
 * map loads, then pays, so a checkpoint passed in the same tick as a reset is checked against the
 * emptied set. Every payment goes through Pay, which also raises the event for the HUD.
 */
namespace Features._TheGame.Specific.CoinGiver;

using Features._TheGame.RailsMaps;
using Features._TheGame.Specific.DespawnConditions;
using Features.Gameplay.Analytics;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Wallet;

/// <summary>One payment, for the HUD to animate.</summary>
public struct CoinCollectedEvent
{
    public int CoinCount;
}

/// <summary>Pays for every fall, and for each checkpoint once after a map load or a reset.</summary>
public sealed class CoinGiverSystem(
    CoinGiverConfig config,
    CoinGiverState state,
    WalletState wallet,
    AnalyticsState analytics) : UpdateSystem
{
    private Query _resets = null!;
    private Query _mapLoads = null!;
    private Query _falls = null!;
    private Query _passedCheckpoints = null!;

    public override void OnSystemSetup()
    {
        _resets = World.Query().With<CheckpointsResetEvent>().Build();
        _mapLoads = World.Query().With<MapLoadedEvent>().Build();
        _falls = World.Query().With<PlayerKilledEvent>().Build();
        _passedCheckpoints = World.Query().With<CheckPoint>().With<CheckPointPassedSelfEvent>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_resets.IsEmpty)
            ForgetCheckpoints();
        if (!_mapLoads.IsEmpty)
            BeginMap();

        foreach (var _ in _falls)
        {
            // The count is a record only; it does not limit what is paid.
            state.ProcessedFallsCount++;
            Pay(config.rewardForFall);
        }

        foreach (var entity in _passedCheckpoints)
        {
            var checkpoint = entity.Get<CheckPoint>();
            // Add returns false for an id already in the set, which is what stops a second
            // payment. The first checkpoint is neither paid nor recorded, and checkpoints with a
            // null id share one entry, so only one of them is paid.
            if (!checkpoint.first && state.ProcessedCheckpoints.Add(checkpoint.id ?? ""))
                Pay(checkpoint.last ? config.rewardForLevelComplete : config.rewardForCheckpoint);
        }
    }

    public void SendCoinCollectedEvent(int coinCount) =>
        World.CreateEntity(new CoinCollectedEvent { CoinCount = coinCount });

    private void BeginMap()
    {
        analytics.UniqueEvents.Clear();
        analytics.MarkDirty();
        state.ProcessedFallsCount = 0;
        // Must follow the change to the falls count, because this call also marks the state dirty
        // for it.
        ForgetCheckpoints();
    }

    private void ForgetCheckpoints()
    {
        state.ProcessedCheckpoints.Clear();
        state.MarkDirty();
    }

    /// <summary>
    /// Marks the wallet and the state together, so that the coins and the record of what they were
    /// paid for are both due for saving.
    /// </summary>
    private void Pay(int coins)
    {
        wallet.Coins.Value += coins;
        wallet.MarkDirty();
        state.MarkDirty();
        SendCoinCollectedEvent(coins);
    }
}
