/*
 * Feeds made-up rides and events to the systems that report detach rates, speeds and frame rates
 * and that adjust the difficulty. No cart moves: Seat gives a rider a cart with a fixed speed,
 * Raise shows the systems an event for one tick, and Pass lets time go by. Results are read from
 * the reports in SdkSpy, from the state objects shared with the systems, or from the
 * DetachMultiplier on the control entity. Raise itself takes a step of time, which the tests
 * subtract where the total matters.
 */
namespace Trundle.Game.Tests.Riding;

using Features._TheGame.DetachRate;
using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features._TheGame.Specific.DynamicDifficulty;
using Features.Framework.NetworkData;
using Features.Framework.Performance;
using Features.Gameplay.Seat;
using Features.Gameplay.Timers;

public sealed class RideMetricsTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so adding up steps brings no rounding error into the times.
    /// </summary>
    private const float Step = 0.25f;

    private readonly World _world = new();
    private readonly SdkSpy _sdk = new();
    private readonly DetachRateState _detaches = new();
    private readonly CartSpeedState _speeds = new();
    private readonly Entity _control;

    public RideMetricsTests()
    {
        // CartSystem does not run here, so the control entity is made by hand.
        _control = _world.CreateEntity(new CartSystemControl { DetachMultiplier = 1 });
        _world.AddFeature(0, new SystemGroup(
            new DynamicDifficultySystem(_sdk.Object),
            new DetachRateSystem(_detaches, _sdk.Object),
            new FpsAnalyticsSystem(_sdk.Object),
            new CartAverageSpeedAnalyticsSystem(_sdk.Object, _speeds)).WithEvent<TimerEndSelfEvent>());
    }

    /// <summary>
    /// Returns a reference into the component, so that an assignment changes the value the systems
    /// read.
    /// </summary>
    private ref float Multiplier => ref _control.Get<CartSystemControl>().DetachMultiplier;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void OnlyThePlayersRidingAndDetachesCountInAllAndOnEachMap()
    {
        // Three riders, of whom only the first has both PlayerCharacter and PlayedHere. The
        // detaches of the other two must add neither to the counts nor to the reports.
        var cart = Seat(OwnPlayer());
        var botsCart = Seat(_world.CreateEntity<CanBeInSeat>());
        var guestsCart = Seat(_world.CreateEntity<PlayerCharacter>());
        Pass(90 - Step);
        Raise(new CartDetachedEvent { Cart = cart });
        Raise(new MapLoadedEvent { MapId = "canyon" });
        Raise(new CartDetachedEvent { Cart = botsCart });
        Raise(new CartDetachedEvent { Cart = guestsCart });
        Raise(new CartDetachedEvent { Cart = cart });
        Pass(30 - 4 * Step);
        Raise(new CartDetachedEvent { Cart = cart });

        // Rates are per minute: 3 detaches in 120 s give 1.5, and the 2 since the map was loaded,
        // in 30 s, give 4. Nothing here takes AttachedToRails away, so the riding time runs on
        // after a detach.
        Assert.Equal(1.5, Reported("detach_rate")[^1]);
        var design = (Dictionary<string, object>)Reported("Metrics:Game:CartDetach")[^1]!;
        Assert.Equal(("canyon", 4f), (design["map_id"], design["detach_rate"]));
        Assert.Equal(3, Reported("detach_rate").Count);

        var loaded = new DetachRateState();
        loaded.FromDict(_detaches.ToDict());
        Assert.Equal((1.5f, 4f), (loaded.Total.CalcRate(), loaded.DataByMap["canyon"].CalcRate()));
    }

    [Fact]
    public void TheAverageSpeedOfAllRidesIsSentOnceWhenARideEnds()
    {
        (_speeds.Seconds, _speeds.SpeedSum) = (5, 100);
        var player = OwnPlayer();
        var cart = Seat(player);
        Pass(5);
        // Neither an entity that is no player nor a guest may set off the report when leaving a
        // seat.
        Raise(new SeatLeaveSelfEvent());
        var guest = _world.CreateEntity<PlayerCharacter>();
        guest.Add<SeatLeaveSelfEvent>();
        Pass(Step);
        guest.Remove<SeatLeaveSelfEvent>();
        Assert.Empty(Reported("average_cart_speed"));

        player.Add<SeatLeaveSelfEvent>();
        Raise(new CartDetachedEvent { Cart = cart });
        // The sum grows by 10 for each of five seconds, taking the size of the speed of -10. That
        // makes 150 over 10 s, or 15 m/s, reported as 54 km/h.
        Assert.Equal([54.0], Reported("average_cart_speed"));
        Assert.Equal((10, 150), (_speeds.Seconds, _speeds.SpeedSum));
    }

    [Fact]
    public void TheFrameRateIsReportedEachMinute()
    {
        var counter = _world.CreateEntity(new FpsCounter { SmoothedFPS = 60 });
        Pass(90);
        counter.Get<FpsCounter>().SmoothedFPS = 30;
        Pass(30);
        // The second minute is half at 60 and half at 30, hence 45.
        Assert.Equal([60.0, 45.0], Reported("average_fps_per_minute"));
    }

    /// <summary>
    /// The rows without a remote string show the built-in limits: the multiplier stays at 1 for a
    /// rate of 0 and goes from 14.5 to no more than 15. A decimal comma in the string gives the
    /// same result as a point. A string that is a value short or ends in a word still gives 2, as
    /// the first row does.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 5, 2)]
    [InlineData(null, 2, 5, 2.647f)]
    [InlineData(null, 2.5f, 3, 1.5f)]
    [InlineData(null, 1, 0, 1)]
    [InlineData(null, 14.5f, 100, 15)]
    [InlineData("2|10|3|20|0.5|10|1", 1, 20, 1.5f)]
    [InlineData("2|10|3|20|0,5|10|1", 1, 20, 1.5f)]
    [InlineData("0.5|15|3|20|1|20|0.5", 1, 3, 1)]
    [InlineData("1|15|3|20|0.5|20", 1, 20, 2)]
    [InlineData("1|15|3|20|0.5|20|fast", 1, 20, 2)]
    [InlineData("1|15|3|3|0.5|20|1", 1, 20, 2)]
    public void ADetachMovesTheDifficultyOneStepTowardsItsRate(string? remote, float from, float rate, float to)
    {
        if (remote is not null)
            _sdk.Remote["dynamic_difficulty"] = remote;
        Multiplier = from;
        Raise(new DetachRateChangedEvent { Rate = rate });
        Assert.Equal(to, Multiplier, 0.001f);
    }

    [Fact]
    public void TheDifficultyReturnsToNormalAfterTwentyCalmSeconds()
    {
        Multiplier = 2;
        Raise(new DetachRateChangedEvent { Rate = 20 });
        // With the tick in Raise this makes 19.75 s, just short of the first step down.
        Pass(20 - 2 * Step);
        Assert.Equal(3, Multiplier);
        Pass(2);
        Assert.Equal(2, Multiplier);
        Pass(10);
        Assert.Equal(1, Multiplier);
    }

    private Entity OwnPlayer()
    {
        var player = _world.CreateEntity<PlayerCharacter>();
        player.Add<PlayedHere>();
        return player;
    }

    private Entity Seat(Entity rider)
    {
        // The speed is negative, as on a cart that runs against its spline, so a system has to use
        // its size.
        var cart = _world.CreateEntity(new AttachedToRails { currentSpeed = -10 });
        cart.Add(new SeatBusy { Who = new(new NetEntity(1, rider)) });
        rider.Add(new SittingInPlace { SeatPlace = new(new NetEntity(2, cart)) });
        return cart;
    }

    /// <summary>
    /// The component is removed after one tick; left in place, it would count as a new event on
    /// each later tick.
    /// </summary>
    private void Raise<T>(T happening) where T : struct
    {
        var entity = _world.CreateEntity(happening);
        Pass(Step);
        entity.Remove<T>();
    }

    private void Pass(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += Step)
            _world.Tick(Step);
    }

    private List<object?> Reported(string name) =>
        [.. _sdk.Reports.Where(report => report.Name == name).Select(report => report.Value)];
}
