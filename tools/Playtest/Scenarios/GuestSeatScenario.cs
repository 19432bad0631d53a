namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Carts;
using Features._TheGame.Player;
using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.Specific;
using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.Owners;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;
using Trundle.Engine.Networking;
using static PeerPair;

/// <summary>
/// A guest rides twice in the same character, getting out in between, and then quits while the host holds it for its
/// third seat. Each time, the host's copy is seated as the guest is, put on the cart and handed back, in the default
/// cart rather than the one the host has chosen, and nothing of the guest's stays on the host once it has gone.
/// </summary>
public sealed class GuestSeatScenario : Scenario
{
    private const float StationReach = 1.9f;
    private const float RideMetres = 8;
    private const int Rides = 2;
    private const float OutTimeoutSeconds = 10;

    /// <summary>Long enough for the host to have handed the guest's objects back, had the guest stayed.</summary>
    private const float AfterLeavingSeconds = 1;

    /// <summary>Not the default cart, so that a guest given it shows that it got the host's choice.</summary>
    private const string HostsChoice = "cart_rocket";

    public override string Name => "guest-seat";

    protected override void Play(GameDriver game)
    {
        using var peers = new PeerPair(game);
        var (host, guest) = (peers.Host, peers.Guest);
        peers.Connect(isHostNewcomer: true);
        host.Resolve<CartsState>().CurrentCart = HostsChoice;
        peers.RespawnGuest();
        var seen = CharacterOf(guest, seenBy: host);
        var cartsBefore = host.All<SeatPlace>().Length;

        for (var ride = 1; ride <= Rides; ride++)
        {
            guest.TakeCart(Orchard.Station);
            var cart = SeatOf(seen);
            host.WaitUntil(
                () => IsRidingOnHost(seen, cart) && IsHandedBack(cart, guest),
                $"ride {ride}: the host puts the guest's character on its cart and hands the cart to the guest");
            var design = cart.Get<SceneObjectComp>().Transform.Object.Name;
            Expect.That(
                seen.Get<CartOwner>().CurrentCartId != HostsChoice && !design.Contains("Rocket"),
                $"ride {ride}: the guest rides the default cart, not the host's choice, not '{design}'");

            var start = guest.PlayerPosition;
            guest.DriveBlindly(1, () => guest.DistanceTo(start) > RideMetres, $"ride {ride}: the guest's cart moves");
            guest.Halt();
            guest.Screenshot($"guest-ride-{ride}");
            guest.LeaveCart();
            var isOut = host.TryWaitUntil(() => IsOnFootOnHost(seen, cart), OutTimeoutSeconds);
            Expect.That(
                isOut,
                $"ride {ride}: the host lets the guest's character out as the guest did, not "
                + SeatedState(seen, cart));
            host.Screenshot($"host-after-ride-{ride}");
        }

        var held = SitAndQuit(host, guest, seen);
        host.Wait(AfterLeavingSeconds);
        Expect.That(held.IsDestroyed, "the cart that the host held as the guest left went with the guest");
        Expect.Equal(cartsBefore, host.All<SeatPlace>().Length, "the host's carts once the guest has left");
        Expect.Equal(1, host.All<PlayerCharacter>().Length, "the host's characters once the guest has left");
    }

    private static Entity SeatOf(Entity character)
    {
        Expect.That(character.Has<SittingInPlace>(), "the host's copy is seated as soon as the guest rides");
        return character.Get<SittingInPlace>().SeatPlace.Value.Entity;
    }

    private static bool IsRidingOnHost(Entity character, Entity cart) =>
        character.Has<CharSitProcessed>()
        && character.Has<PlayerSittingInPlace>()
        && cart.Has<PlayerCart>()
        && ObjectOf(character).Parent == ObjectOf(cart);

    private static bool IsHandedBack(Entity cart, GameDriver guest) =>
        ObjectOf(cart).OwnerId == ClientIdOf(guest) && cart.Has<NetRemote>();

    private static bool IsOnFootOnHost(Entity character, Entity cart) =>
        character.Has<NetObject>()
        && !character.Has<SittingInPlace>()
        && !character.Has<CharSitProcessed>()
        && !character.Has<PlayerSittingInPlace>()
        && ObjectOf(character).Parent is null
        && (!cart.IsAlive || (!cart.Has<PlayerCart>() && !cart.Has<TimerTriggerActivator>()));

    private static string SeatedState(Entity character, Entity cart) =>
        $"alive {character.IsAlive}, seated {character.Has<SittingInPlace>()}, "
        + $"processed {character.Has<CharSitProcessed>()}, parented {character.Has<PlayerSittingInPlace>()}, "
        + $"networked {character.Has<NetObject>()}, "
        + $"cart marked {cart.IsAlive && cart.Has<PlayerCart>()}";

    private static NetworkObject ObjectOf(Entity entity) => entity.Get<NetObject>().NetworkObject;

    /// <summary>Leaves the game in the quarter second in which the host holds the seated character and cart.</summary>
    private static NetworkObject SitAndQuit(GameDriver host, GameDriver guest, Entity seen)
    {
        var station = guest.Find(Orchard.Station);
        var point = station.Get<CartSpawnTriggerProvider>().Entity;
        guest.WalkTo(station.Transform.Position, StationReach);
        guest.WaitUntil(() => !point.Has<CartTriggerBlocked>(), "the station is free", timeoutSeconds: 30);
        guest.Step(2);
        guest.Press(Key.E);
        host.WaitUntil(
            () => seen.Has<SittingInPlace>() && seen.Has<NetOwner>(), "the host takes the seated guest over");
        var held = ObjectOf(seen.Get<SittingInPlace>().SeatPlace.Value.Entity);
        Expect.That(held.OwnerId == NetworkConnection.NoClient, "the host holds the guest's new cart");
        guest.Quit();
        return held;
    }
}
