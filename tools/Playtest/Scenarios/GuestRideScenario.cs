namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Carts;
using Features._TheGame.Player;
using Features.Framework.Network.Owners;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;

using static PeerPair;

/// <summary>
/// A guest takes a cart, rides and gets out, then sits down again and quits at once, while a newcomer hosts and stands
/// at the step of the tutorial that leads to a cart. Whoever holds the guest's character for the moment, on every
/// frame each peer's own player is its own character alone, and the host's screen shows nothing of the guest's ride.
/// </summary>
public sealed class GuestRideScenario : Scenario
{
    /// <summary>Metres from a station at which a player stands to use it.</summary>
    private const float StationReach = 1.9f;

    private const float RideMetres = 8;

    /// <summary>Long enough for the host to have handed the guest's objects back, had the guest stayed.</summary>
    private const float AfterLeavingSeconds = 1;

    public override string Name => "guest-ride";

    protected override void Play(GameDriver game)
    {
        using var peers = new PeerPair(game);
        var (host, guest) = (peers.Host, peers.Guest);
        peers.Connect(isHostNewcomer: true);
        var newcomer = new Newcomer(host);
        newcomer.LookAround();
        newcomer.StartWalking();
        host.WaitUntil(() => host.TryFind("ArrowLine") is not null, "the host's tutorial points the way to a cart");

        var watch = new OwnPlayerWatch(host, guest);
        host.Stepped += watch.Check;
        peers.RespawnGuest();
        watch.IsGuestSettled = true;

        guest.TakeCart(Orchard.Station);
        var start = guest.PlayerPosition;
        guest.DriveBlindly(1, () => guest.DistanceTo(start) > RideMetres, "the guest's cart moves");
        guest.Halt();
        guest.Screenshot("guest-rides");
        host.Screenshot("host-stands");
        guest.LeaveCart();
        SitAndQuit(host, guest, watch);
        host.Wait(AfterLeavingSeconds);
        Expect.That(watch.Frames > 0 && watch.Faults.Count == 0, watch.Report());
        Expect.Equal(1, host.All<PlayerCharacter>().Length, "the host's characters once the guest has left");
    }

    /// <summary>Leaves the game in the quarter second in which the host holds the seated character.</summary>
    private static void SitAndQuit(GameDriver host, GameDriver guest, OwnPlayerWatch watch)
    {
        var station = guest.Find(Orchard.Station);
        var point = station.Get<CartSpawnTriggerProvider>().Entity;
        guest.WalkTo(station.Transform.Position, StationReach);
        guest.WaitUntil(() => !point.Has<CartTriggerBlocked>(), "the station is free", timeoutSeconds: 30);
        guest.Step(2);
        var seen = CharacterOf(guest, seenBy: host);
        guest.Press(Key.E);
        host.WaitUntil(
            () => seen.Has<SittingInPlace>() && seen.Has<NetOwner>(), "the host takes the seated guest over");
        watch.IsGuestSettled = false;
        guest.Quit();
    }

    /// <summary>Checks on every frame what each peer takes for its own player and what the host shows.</summary>
    private sealed class OwnPlayerWatch(GameDriver host, GameDriver guest)
    {
        private readonly Query _hostsOwn = host.World.LocalPlayers().Build();
        private readonly Query _guestsOwn = guest.World.LocalPlayers().Build();

        /// <summary>The guest's character is on both peers and settled, so the guest has it as its own.</summary>
        public bool IsGuestSettled { get; set; }

        public int Frames { get; private set; }

        /// <summary>Each fault with the frame that first showed it and the number of frames that did.</summary>
        public Dictionary<string, (int First, int Count, string Seen)> Faults { get; } = [];

        public void Check()
        {
            Frames++;
            var hostsCharacter = CharacterOf(host, seenBy: host);
            Fault(
                !IsExactly(_hostsOwn, hostsCharacter), "the host's own players are its character alone", _hostsOwn);
            Fault(host.IsShown("SpeedValue"), "the host shows no speed");
            Fault(host.IsShown("PromptButton"), "the host is offered nothing");
            Fault(host.TryFind("ArrowLine") is null, "the host's tutorial still points the way to a cart");
            Fault(host.IsShown("MapsButton"), "the host's tutorial still hides the menu buttons");
            if (!guest.IsRunning)
                return;

            var guestsCharacter = CharacterOf(guest, seenBy: guest);
            if (IsGuestSettled)
            {
                Fault(
                    !IsExactly(_guestsOwn, guestsCharacter),
                    "the guest's own players are its character alone",
                    _guestsOwn);
            }
            else
            {
                Fault(
                    _guestsOwn.ToArray().Any(own => own != guestsCharacter),
                    "the guest's own players are at most its character",
                    _guestsOwn);
            }
        }

        public string Report() => Frames == 0
            ? "the watch saw frames"
            : $"on every one of {Frames} frames, " + string.Join("; ", Faults.Select(Told));

        private static string Told(KeyValuePair<string, (int First, int Count, string Seen)> fault) =>
            $"{fault.Key}{fault.Value.Seen} (from frame {fault.Value.First}, on {fault.Value.Count})";

        private static bool IsExactly(Query own, Entity character) =>
            character.IsAlive && own.ToArray() is [var only] && only == character;

        private static string Describe(Query own) =>
            "[" + string.Join(", ", own.ToArray().Select(each => each.ToString())) + "]";

        private void Fault(bool isFault, string expectation, Query? seen = null)
        {
            if (!isFault)
                return;

            var shown = seen is null ? "" : ", not " + Describe(seen);
            var (first, count, firstSeen) = Faults.GetValueOrDefault(expectation, (Frames, 0, shown));
            Faults[expectation] = (first, count + 1, firstSeen);
        }
    }
}
