/*
 * Checks who is offered a trigger that works by distance, and how actors come to sit in a seat and
 * leave it. The constructor registers the systems under test, each test builds its entities with
 * Seat, Actor and Player, and Tick moves the world on before the resulting components are read.
 * Presses, requests and state changes are answered during a tick, so the ticks between two steps
 * are part of what a test asserts.
 */
namespace Trundle.Game.Tests.Carts;

using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Lifetimed;
using Features._TheGame.Player;
using Features._TheGame.SeatTriggers;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Seat;

public sealed class SeatAndTriggerTests : CartSystemsFixture
{
    /// <summary>
    /// Given to the seats and the bare triggers alike; the positions in the test data are chosen
    /// around it.
    /// </summary>
    private const float Radius = 2;

    public SeatAndTriggerTests() =>
        Run(new PreActivateSystem(new SdkSpy().Object), new ActivateSystem(), new SeatTriggerSystem());

    /// <summary>
    /// The seats stand at 0 and 3. At -2 the distance to the first is exactly the radius, which is
    /// already out of reach, while 1.99 is inside. At 1.4 both are in reach at 1.4 and 1.6, so the
    /// first wins, and at 1.6 the distances swap.
    /// </summary>
    [Theory]
    [InlineData(-2f, -1)]
    [InlineData(-1.99f, 0)]
    [InlineData(1.4f, 0)]
    [InlineData(1.6f, 1)]
    public void TheNearestTriggerStrictlyInReachIsChosen(float actorX, int chosen)
    {
        Entity[] seats = [Seat(x: 0), Seat(x: 3)];
        var actor = Player(Actor(actorX));

        Tick(2 * Step);

        Assert.Equal(chosen >= 0, actor.Has<HasTriggerToActivate>());
        // FindIndex gives -1 when no seat is active, which matches the expected value for that
        // case, and an answer of 1 also proves that seat 0 is inactive.
        Assert.Equal(chosen, Array.FindIndex(seats, seat => seat.Get<DistanceKeyTrigger>().activate));
    }

    [Fact]
    public void HoldingInteractUsesATriggerFourTimesASecond()
    {
        var trigger = Networked(new DistanceKeyTrigger { radius = Radius });
        HoldInteract(Actor());
        var uses = 0;

        // Runs one second of frames with the button held throughout, so the count is uses per
        // second.
        for (var frame = 0; frame < 1 / Step; frame++)
        {
            Tick();
            uses += trigger.Has<DistanceKeyTriggerActivatedSelfEvent>() ? 1 : 0;
        }

        Assert.Equal(4, uses);
    }

    /// <summary>A bot's press in the same tick, or a few before, must not swallow a player's tap.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void APlayersTapIsHeardThoughABotPressedJustBefore(int botLeadTicks)
    {
        var trigger = Networked(new DistanceKeyTrigger { radius = Radius });
        var (bot, player) = (Actor(), Player(Actor()));
        // Both actors get time to find the trigger before anyone presses.
        Tick(2 * Step);

        HoldInteract(bot);
        for (var tick = 0; tick < botLeadTicks; tick++)
        {
            Tick();
            // Releases the bot's button after each lead tick, so only its earlier use can stand in
            // the player's way. With a lead of 0 the loop is skipped and both presses fall in the
            // same tick.
            bot.Get<CharacterInput>().InteractPressed.Value = false;
        }

        HoldInteract(player);
        Tick();

        Assert.Equal(player, trigger.Get<DistanceKeyTriggerActivatedSelfEvent>().activator);
    }

    /// <summary>A bot or a guest in reach would otherwise show this player a prompt that does nothing.</summary>
    [Fact]
    public void OnlyThePlayerAtThisMachineIsPromptedAndATapActsForThem()
    {
        var (seat, bot, peer) = (Seat(), Actor(), Player(Actor()));
        // Player marks its actor as played here, so taking that mark off leaves a player who sits
        // at another machine.
        peer.Remove<PlayedHere>();
        seat.Add(new LifetimedEntity { Lifetime = Runtime.Lifetime });
        var prompt = seat.Get<DistanceKeyTrigger>().Protocol = new DistanceKeyTriggerProtocol();

        Tick(2 * Step);
        // Having a trigger and being shown its prompt are separate: both actors hold the trigger
        // while the prompt stays off.
        Assert.True(bot.Has<HasTriggerToActivate>() && peer.Has<HasTriggerToActivate>());
        Assert.False(prompt.Active.Value);

        var own = Player(Actor());
        Tick(2 * Step);
        Assert.True(prompt.Active.Value);

        // The tap goes through the prompt and not through anyone's CharacterInput. All three
        // actors stand on the same spot, so only the PlayedHere mark can make the seat go to this
        // one.
        prompt.WasPressed.Value = true;
        Tick(3 * Step);
        Assert.Equal(NetOf(own), seat.Get<SeatBusy>().Who.Value);
    }

    /// <summary>
    /// The reach tested here is much shorter than the trigger's radius of 2: an actor at 0.7 is
    /// asked to sit and one at 0.71 is not.
    /// </summary>
    [Fact]
    public void SittingByDistanceAsksOnlyForASeatWithinReach()
    {
        var (seat, near, far) = (Seat(x: 0), Actor(0.7f), Actor(0.71f));
        // This system is not among those registered in the constructor, so it gets its World by
        // hand and is called directly.
        var seats = new SeatSystem { World = World };
        Tick();

        seats.SitByDistance();

        Assert.Equal(seat, near.Get<SitSelfRequest>().seatPlace.Entity);
        Assert.False(far.Has<SitSelfRequest>());
    }

    [Fact]
    public void ASeatGoesToTheFirstWhoAsksAndIsFreedWhenTheyVanish()
    {
        var (seat, first, second) = (Seat(), Actor(), Actor());
        // Both requests are in place before the first tick, so they compete for the seat in the
        // same one.
        first.Add(new SitSelfRequest { seatPlace = NetOf(seat) });
        second.Add(new SitSelfRequest { seatPlace = NetOf(seat) });

        Tick(3 * Step);
        Assert.Equal(NetOf(first), seat.Get<SeatBusy>().Who.Value);
        Assert.Equal(NetOf(seat), first.Get<SittingInPlace>().SeatPlace.Value);
        Assert.False(second.Has<SittingInPlace>());
        Assert.False(second.Has<HasTriggerToActivate>());

        // The sitter disappears without a leave request, so the seat has to drop SeatBusy by
        // itself before it can be offered to the second actor.
        World.RemoveEntity(first);
        Tick(3 * Step);
        Assert.False(seat.Has<SeatBusy>());
        Assert.Equal(seat, second.Get<HasTriggerToActivate>().Trigger);
    }

    /// <summary>
    /// The button stays held all along, so the actor sits down as soon as it may. Counted from the
    /// tick that handles the leaving, 0.5 s and then 0.5 s less one step pass without boarding, and
    /// the next step completes the second.
    /// </summary>
    [Fact]
    public void ASeatThatWasLeftCannotBeBoardedForASecondNorOffersItself()
    {
        var (seat, actor) = (Seat(), Actor());
        HoldInteract(actor);
        Tick(0.5f);
        actor.Add<LeaveSeatSelfRequest>();

        Tick();
        Assert.Equal(seat, actor.Get<SeatLeaveSelfEvent>().SeatPlace);
        Tick(0.5f);
        Assert.False(actor.Has<HasTriggerToActivate>() || seat.Get<DistanceKeyTrigger>().activate);
        Tick(0.5f - Step);
        Assert.False(actor.Has<SittingInPlace>());
        Tick();
        Assert.True(actor.Has<SittingInPlace>());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABotsCartIsOfferedToBotsOnly(bool isPlayer, bool isOffered)
    {
        var seat = Seat();
        seat.Add<BotsOnlyTrigger>();
        var actor = Actor();
        // Player marks the entity it is given, so its return value is not needed here.
        if (isPlayer)
            Player(actor);
        Tick();
        Assert.Equal(isOffered, actor.Has<HasTriggerToActivate>());
    }

    /// <summary>
    /// The ragdoll is an entity of its own that the actor only points to, and swapping
    /// RagdollActive for RagdollReady on it is what ends the ban. The actor itself is not touched
    /// in between.
    /// </summary>
    [Fact]
    public void AThrownCharacterIsOfferedNoSeatUntilItStandsUp()
    {
        var (seat, actor) = (Seat(), Actor());
        var ragdoll = World.CreateEntity<RagdollActive>();
        actor.Add(new RagdollOwner { Ragdoll = ragdoll });
        HoldInteract(actor);
        Tick(0.5f);
        Assert.False(actor.Has<HasTriggerToActivate>() || seat.Get<DistanceKeyTrigger>().activate);
        Assert.False(actor.Has<SittingInPlace>());

        ragdoll.Remove<RagdollActive>();
        ragdoll.Add<RagdollReady>();
        Tick(2 * Step);
        Assert.True(actor.Has<SittingInPlace>());
    }

    [Fact]
    public void APassengerCanLeaveASeatThatIsGone()
    {
        var (seat, actor) = (Seat(), Actor());
        actor.Add(new SitSelfRequest { seatPlace = NetOf(seat) });
        Tick();

        // The passenger's SittingInPlace now refers to an entity that no longer exists, and
        // leaving must still clear it and raise the event.
        World.RemoveEntity(seat);
        actor.Add<LeaveSeatSelfRequest>();
        Tick();

        Assert.True(actor.Has<SeatLeaveSelfEvent>());
        Assert.False(actor.Has<SittingInPlace>());
    }

    [Fact]
    public void APassengerThatAnotherPeerSeatsAndLetsGoLeavesItsSeatHereToo()
    {
        var (first, second, actor) = (Seat(), Seat(x: 5), Actor());
        // Writes the seated state straight into the component, with no request, as it would arrive
        // from another peer. The leave event must then follow from the change of state alone.
        actor.Add<SittingInPlace>().SeatPlace.Value = NetOf(first);
        Tick();
        Assert.False(actor.Has<SeatLeaveSelfEvent>());

        // One delta that takes the passenger out of one seat and into another.
        actor.Get<SittingInPlace>().SeatPlace.Value = NetOf(second);
        Tick();
        Assert.Equal(first, actor.Get<SeatLeaveSelfEvent>().SeatPlace);

        actor.Remove<SittingInPlace>();
        Tick();
        Assert.Equal(second, actor.Get<SeatLeaveSelfEvent>().SeatPlace);
        // The event lasts for one tick, so it must be gone after the next.
        Tick();
        Assert.False(actor.Has<SeatLeaveSelfEvent>());
    }

    private static void HoldInteract(Entity actor) => actor.Get<CharacterInput>().InteractPressed.Value = true;

    private Entity Seat(float x = 0)
    {
        var seat = Networked(new DistanceKeyTrigger { radius = Radius }, Vector3.UnitX * x);
        seat.Add<SeatPlace>();
        seat.Add<SeatTrigger>();
        return seat;
    }

    /// <summary>
    /// Adds the marks to the given actor and returns the same entity, so the call can wrap Actor().
    /// An actor that has not been through here counts as a bot in these tests.
    /// </summary>
    private static Entity Player(Entity actor)
    {
        actor.Add<Character>();
        actor.Add<PlayerCharacter>();
        actor.Add<PlayedHere>();
        return actor;
    }

    private Entity Actor(float x = 0)
    {
        var actor = Networked<CharacterInput>(position: Vector3.UnitX * x);
        actor.Add<DistanceKeyTriggerActivator>();
        actor.Add<CanBeInSeat>();
        return actor;
    }
}
