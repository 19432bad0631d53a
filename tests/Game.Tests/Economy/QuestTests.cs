/*
 * Checks timed runs: touching gates starts, saves and finishes a timer, and the final time decides
 * which quests pay and whether a score is sent. Start wires the systems together, so remote
 * settings and saved timers have to be in place before it is called. Pass sends a single touch and
 * ticks by zero, which means that time advances only where a test ticks with a positive value.
 */
namespace Trundle.Game.Tests.Economy;

using Features._TheGame.Quests;
using Features._TheGame.Quests.Data;
using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.RailsMaps;
using Features._TheGame.Specific.SpecLeaderboards;
using Features.Framework.Input;
using Features.Framework.Physics;
using Features.Gameplay.Inventory;
using Features.Gameplay.MetaGame.Leaderboards;
using Features.Gameplay.Rewards;

public sealed class QuestTests : IDisposable
{
    private const string TimerId = "run";
    /// <summary>
    /// The MinTimeSeconds of each gate: a shorter run still pays its quests but sends no score.
    /// </summary>
    private const int FastestSeconds = 10;

    private readonly FrameRig _rig = new();
    private readonly SdkSpy _sdk = new();
    private readonly TimerTriggerState _timers = new();
    private readonly InventoryState _inventory = new();

    private World World => _rig.World;

    /// <summary>
    /// The times of the timers still running, so an empty result means that none is left.
    /// </summary>
    private float[] Running => [.. All<TimerTriggerTime>().Select(timer => timer.Time)];

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The limits are 20 s for gold and 30 s for silver, and both include the limit itself. Scores
    /// are in hundredths of a second without a fraction, so 20.125 s becomes 2012. With "gold,
    /// silver" disabled, gold is withheld and silver still pays.
    /// </summary>
    [Theory]
    [InlineData(9.5f, "", "gold silver", null)]
    [InlineData(10, "", "gold silver", 1000L)]
    [InlineData(20, "", "gold silver", 2000L)]
    [InlineData(20.125f, "", "silver", 2012L)]
    [InlineData(31, "", "", 3100L)]
    [InlineData(15, "gold, silver", "silver", 1500L)]
    public void ARunPaysTheQuestsItWasFastEnoughForAndIsPostedIfPlausible(
        float seconds, string disabled, string prizes, long? score)
    {
        _sdk.Remote["disabled_quests"] = disabled;
        Start();

        Run(seconds);

        Assert.Equal(prizes, string.Join(' ', ((string[])["gold", "silver", "other"]).Where(_inventory.IsOwned)));
        // The cast to a nullable type makes a missing request null and not 0, and SingleOrDefault
        // throws if more than one was sent.
        Assert.Equal(score, All<SendLeaderboardRequest>().Select(request => (long?)request.Score).SingleOrDefault());
        Assert.Empty(Running);
    }

    [Fact]
    public void AQuestIsPassedOnceHoweverManyRunsFinish()
    {
        Start();

        // 25 s is too slow for gold, so silver is the one quest that can pass. It passes once,
        // while each run sends its own score.
        Run(25);
        Run(25);

        Assert.Single(_rig.Runtime.Journal.Recent, entry => entry.Message == "Quest passed");
        Assert.Equal(2, All<SendLeaderboardRequest>().Count());
    }

    /// <summary>
    /// The second start drops the 5 s already run, the next 2 s count, and the 10 s under
    /// BlockInput do not. The finishing visitor lacks TimerTriggerActivator, so the timer still
    /// runs at 2.
    /// </summary>
    [Fact]
    public void ATimerRestartsStandsStillWhileInputIsBlockedAndIgnoresOthers()
    {
        Start();
        Pass(TimerTriggerMode.Start);
        World.Tick(5);
        Pass(TimerTriggerMode.Start);
        World.Tick(2);

        var screen = World.CreateEntity<BlockInput>();
        World.Tick(10);
        World.RemoveEntity(screen);
        Pass(TimerTriggerMode.Finish, World.CreateEntity<Quest>());

        Assert.Equal([2], Running);
    }

    [Fact]
    public void ASavePointStoresTheTimeUntilAMapIsLoaded()
    {
        // A saved timer goes on without a start gate, so 7 s and the 1.5 s ticked below make 8.5.
        _timers.FromDict(new() { ["timers"] = new Dictionary<string, object?> { [TimerId] = 7L } });
        Start();
        World.Tick(1.5f);

        Pass(TimerTriggerMode.SavePoint);
        var saved = Assert.Single(_timers.ToDict());
        // The request to load a map is there in the same tick as the finish. The timer is dropped
        // and silver is not paid, although 8.5 s is well within its limit.
        World.CreateEntity<LoadMapRequestedEvent>();
        Pass(TimerTriggerMode.Finish);

        Assert.Equal(new Dictionary<string, object?> { [TimerId] = 8.5f }, saved.Value);
        Assert.Empty(Running);
        Assert.Empty(_timers.Timers);
        Assert.False(_inventory.IsOwned("silver"));
    }

    /// <summary>
    /// The prize is both the quest's id and the id of its reward, so owning it shows that this very
    /// quest has paid.
    /// </summary>
    private static TimeQuestConfig QuestFor(string prize, string timerId, int seconds) => new()
    {
        id = prize,
        reward = new RewardConfig { id = prize },
        data = new TimeQuest { TimerId = timerId, TimeSec = seconds },
    };

    private void Start()
    {
        var state = new QuestsState();
        var config = new QuestsConfig
        {
            quests = [QuestFor("gold", TimerId, 20), QuestFor("silver", TimerId, 30), QuestFor("other", "Run", 99)],
        };
        config.Init();
        _rig.Add(
            new InitQuestsSystem(config, _sdk.Object),
            new TimerTriggerSystem(_timers),
            new TimerQuestSystem(state),
            new QuestRewardSystem(state, config, new RewardsManager(_inventory, new RewardsConfig())),
            new TimerLeaderboardSystem());
    }

    private void Run(float seconds)
    {
        Pass(TimerTriggerMode.Start);
        World.Tick(seconds);
        Pass(TimerTriggerMode.Finish);
    }

    /// <summary>
    /// Without a visitor, a new activator makes the touch. The gate and the finished events are
    /// removed afterwards, so that the next tick does not handle the same pass again.
    /// </summary>
    private void Pass(TimerTriggerMode mode, Entity? visitor = null)
    {
        var gate = World.CreateEntity(new TimerTrigger { Id = TimerId, Mode = mode, MinTimeSeconds = FastestSeconds });
        gate.Add(new TriggerEnteredSelfEvent(visitor ?? World.CreateEntity<TimerTriggerActivator>(), null!));
        World.Tick(0);
        World.RemoveEntity(gate);
        World.Store<TimerTriggerFinishedEvent>().RemoveAll();
    }

    /// <summary>
    /// Copies the matches to an array first and checks Has again before Get, so that an entity
    /// without the component is passed over.
    /// </summary>
    private IEnumerable<T> All<T>() where T : struct =>
        World.Query().With<T>().Build().ToArray().Where(entity => entity.Has<T>()).Select(entity => entity.Get<T>());
}
