/*
 * Runs two games side by side and checks that what one does is seen in the other. The usual
 * pattern is to act on one peer, find its character's copy in the other with CharacterOf, and wait
 * until the copy agrees. Waits for the other peer use WaitInRealTime, as the news has to travel
 * between the games. The order matters: the guest has no character before the first RespawnGuest,
 * the host must be out of its cart before the guest rides, and Leave comes last because it quits
 * the guest.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features.Framework.Network.Clients;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Animation;
using Trundle.Engine.Input;

using static PeerPair;

/// <summary>A second game joins the host over UDP, gets a character, rides, and leaves again.</summary>
public sealed class TwoPeersScenario : Scenario
{
    public override string Name => "two-peers";

    protected override void Play(GameDriver game)
    {
        // The using declaration disposes of the pair when Play ends, also when an expectation
        // throws halfway.
        using var peers = new PeerPair(game);
        var (host, guest) = (peers.Host, peers.Guest);
        peers.Connect();
        CheckClients(host, guest);
        // Kept from before the guest's respawns, to show later that the host still has this very
        // character and not a new one.
        var hostsCharacter = host.Player;
        WatchARun(runner: host, watcher: guest, Key.W);

        peers.RespawnGuest();
        CheckCharacters(host, guest);
        WatchARun(runner: guest, watcher: host, Key.D);
        host.LookToward(guest.PlayerPosition);
        host.Screenshot("guest");

        peers.RespawnGuest();
        CheckCharacters(host, guest);
        Expect.That(host.Player == hostsCharacter, "the guest's respawns leave the host's character alone");
        WatchARide(host, guest);
        RideAsGuest(host, guest);
        Leave(host, guest);
        // Checked at the end so that it covers the messages of the whole session, the guest's
        // departure included.
        Expect.That(!host.HasLogged("Dropped a message"), "the host drops nothing that an honest guest sends");
    }

    private static void CheckClients(GameDriver host, GameDriver guest)
    {
        Expect.Equal(ClientIdOf(guest), guest.All<LocalClient>()[0].Get<NetClient>().ClientId.Value, "its client id");
        Expect.Equal(2, host.All<NetClient>().Length, "the number of clients on the host");
        Expect.That(!guest.Player.IsAlive, "the guest's camera does not follow the host's character");
    }

    /// <summary>
    /// Run after both respawns. A count of exactly two on both peers shows that the guest's old
    /// character is gone as well as that the new one has come. The two worlds hold different
    /// entities for one character, so they are matched by net id.
    /// </summary>
    private static void CheckCharacters(GameDriver host, GameDriver guest)
    {
        Expect.That(guest.Player == CharacterOf(guest, seenBy: guest), "the guest steers its own character");
        Expect.Equal(2, host.All<PlayerCharacter>().Length, "the number of characters on the host");
        Expect.Equal(2, guest.All<PlayerCharacter>().Length, "the number of characters on the guest");
        Expect.Equal(
            guest.Player.Get<NetData>().NetId, CharacterOf(guest, seenBy: host).Get<NetData>().NetId, "its net id");
    }

    private static void WatchARun(GameDriver runner, GameDriver watcher, Key key)
    {
        var copy = CharacterOf(runner, seenBy: watcher).Get<Character>();
        var from = runner.PlayerPosition;
        // The clip must be read before the key goes down, while the character stands. It is the
        // yardstick for both later waits: first the clip has to differ from it, then to return to
        // it.
        var standing = ClipOf(copy.Animator!);
        runner.Hold(key);
        runner.WaitInRealTime(() => ClipOf(copy.Animator!) != standing, "the other peer sees the character run");
        runner.WaitUntil(() => runner.DistanceTo(from) > 4, "the character runs");
        runner.Release(key);
        // Both conditions must hold together: the idle clip alone could show while the copy is
        // still short of the place, and a match in position alone says nothing of the animation.
        // The copy may be off by less than 5 cm.
        runner.WaitInRealTime(
            () => ClipOf(copy.Animator!) == standing
                && Vector3.Distance(copy.character.Transform.Position, runner.PlayerPosition) < 0.05f,
            "the other peer sees it stand where it stopped");
    }

    private static void WatchARide(GameDriver host, GameDriver guest)
    {
        host.WalkToYard();
        host.TakeCart(PracticeYard.Station);
        var rider = CharacterOf(host, seenBy: guest);
        host.WaitInRealTime(
            () => rider.Has<SittingInPlace>() && guest.Any<KinematicCart>(),
            "the guest sees the host seated on rails");
        // The cart is reached through the seat of the guest's copy of the rider, so it is the
        // guest's cart, not the host's. The wait above has to succeed first, since without the
        // seat component there is nothing to follow.
        var cart = rider.Get<SittingInPlace>().SeatPlace.Value.Entity.Get<Cart>().rigidbody;
        var riderSeen = rider.Get<Character>().character.Transform;

        new Autopilot(host).HaltBefore("Yard shelter");
        // Cart and rider are compared separately, so a rider left behind by a cart that arrived
        // correctly is also noticed.
        host.WaitInRealTime(
            () => Vector3.Distance(cart.Position, host.Ride.position) < 0.2f
                && Vector3.Distance(riderSeen.Position, host.PlayerPosition) < 0.2f,
            "the guest sees the cart and its rider where they halted");
        Expect.That(cart.IsKinematic, "the guest's copy of the cart is kinematic");
        Expect.That(host.IsShown("SpeedValue") && !guest.IsShown("SpeedValue"), "only the rider's HUD shows a speed");

        host.LeaveCart();
        host.WaitInRealTime(() => !rider.Has<SittingInPlace>(), "the guest sees the host get out");
    }

    /// <summary>Takes the cart with a tap on the prompt, which only the guest is shown.</summary>
    private static void RideAsGuest(GameDriver host, GameDriver guest)
    {
        var prompt = $"{PracticeYard.Station}/PromptButton";
        guest.WalkToYard();
        guest.WaitInRealTime(() => guest.IsShown(prompt), "the guest on the platform is offered a cart");
        Expect.That(!host.IsShown(prompt), "the host is not offered the cart that the guest stands at");
        guest.Click(prompt);
        guest.WaitInRealTime(() => guest.IsOnRails, "a tap on the prompt seats the guest");
        guest.Wait(0.5f);
        var rider = CharacterOf(guest, seenBy: host).Get<Character>().character.Transform;
        // Taken only once the guest is seated and has had half a second to settle, so that the 5 m
        // below are driven, not walked.
        var start = guest.PlayerPosition;

        guest.DriveBlindly(1, () => guest.DistanceTo(start) > 5, "the guest's cart moves");
        guest.Halt();
        guest.WaitInRealTime(
            () => Vector3.Distance(rider.Position, guest.PlayerPosition) < 0.2f, "the host sees where it halted");

        guest.LeaveCart();
        // This asks for any seated character on the host, not for the guest's in particular. It
        // works because the host got out at the end of WatchARide.
        guest.WaitInRealTime(() => !host.Any<SittingInPlace>(), "the host sees the guest get out");
    }

    private static void Leave(GameDriver host, GameDriver guest)
    {
        guest.Quit();
        host.WaitInRealTime(
            () => host.All<NetClient>().Length == 1 && host.All<PlayerCharacter>().Length == 1,
            "the guest's client entity and character go");

        var from = host.PlayerPosition;
        host.Press(Key.W, 0.5f);
        Expect.That(host.DistanceTo(from) > 2, "the host plays on");
    }

    /// <summary>
    /// The number is only compared with another reading of the same animator, so its meaning does
    /// not matter here.
    /// </summary>
    private static int ClipOf(Animator animator) => animator.GetParameter(animator.Controller.Parameter);
}
