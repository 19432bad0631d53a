/*
 * Checks what checkpoints, finished levels and falls pay into the wallet, and which events let
 * them pay again or clear the counts. The system is driven by hand against plain state objects,
 * and events are entities that stay until a test removes them.
 */
namespace Trundle.Game.Tests.Economy;

using Features._TheGame.RailsMaps;
using Features._TheGame.Specific.CoinGiver;
using Features._TheGame.Specific.DespawnConditions;
using Features.Gameplay.Analytics;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Wallet;

public sealed class CoinGiverTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly WalletState _wallet = new();
    private readonly CoinGiverState _state = new();
    private readonly AnalyticsState _analytics = new();
    private readonly CoinGiverSystem _system;

    public CoinGiverTests()
    {
        // The sums differ by a factor of ten, so a total shows which reward was paid.
        var config = new CoinGiverConfig { rewardForFall = 1, rewardForCheckpoint = 10, rewardForLevelComplete = 100 };
        _system = new CoinGiverSystem(config, _state, _wallet, _analytics) { World = World };
        _system.OnSystemSetup();
    }

    private World World => _runtime.DefaultWorld;

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A last checkpoint pays 100 in place of the 10, and a first one pays nothing even when it is
    /// also the last.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10)]
    [InlineData(false, true, 100)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 0)]
    public void ACheckpointPaysItsSumOnceUntilAResetOrAMapLoad(bool first, bool last, int sum)
    {
        World.CreateEntity(new CheckPoint { id = "a", first = first, last = last }).Add<CheckPointPassedSelfEvent>();
        Tick();
        // The passed event is still there, so this tick proves that the checkpoint is not paid
        // twice.
        Tick();
        Assert.Equal(sum, _wallet.Coins.Value);

        var reset = World.CreateEntity<CheckpointsResetEvent>();
        Tick();
        // Removed before the map load, so that the third payment can only come from the load: 10 +
        // 10 + 10 for a plain checkpoint.
        World.RemoveEntity(reset);
        World.CreateEntity<MapLoadedEvent>();
        Tick();
        Assert.Equal(3 * sum, _wallet.Coins.Value);
    }

    [Fact]
    public void EveryFallPaysAndAMapLoadForgetsTheCountAndTheUniqueEvents()
    {
        _analytics.UniqueEvents.Add("sent");
        World.CreateEntity<PlayerKilledEvent>();
        World.CreateEntity<PlayerKilledEvent>();
        Tick();
        Assert.Equal((2, 2), (_wallet.Coins.Value, _state.ProcessedFallsCount));
        Assert.Equal(2, World.Store<CoinCollectedEvent>().Count);

        // The kills have to go first, or they could be counted anew in the tick that clears the
        // count.
        World.Store<PlayerKilledEvent>().RemoveAll();
        World.CreateEntity<MapLoadedEvent>();
        Tick();
        Assert.Equal((0, 0), (_state.ProcessedFallsCount, _analytics.UniqueEvents.Count));
    }

    /// <summary>
    /// Commits before the system runs, so that it sees what the test has just created or removed.
    /// </summary>
    private void Tick()
    {
        World.Commit();
        _system.OnSystemTick(0);
    }
}
