namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features.Framework.Network.Clients;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;

using static PeerPair;

/// <summary>A host without a player of its own serves guests one after another, then two at once.</summary>
public sealed class GuestsScenario : Scenario
{
    private const int GuestsInTurn = 3;
    private const float RunMetres = 4;
    private const float SeenWithinMetres = 0.2f;

    public override string Name => "guests";

    protected override void Play(GameDriver game)
    {
        using var party = new PeerParty(game);
        party.StartDedicatedHost();
        game.Wait(1);
        var untouched = NetworkedOn(game);
        Expect.That(!game.Any<NetClient>() && !game.Any<PlayerCharacter>(), "the host has no player of its own");

        for (var turn = 0; turn < GuestsInTurn; turn++)
        {
            // The first has never played: its tutorial must leave it a way to get a character.
            var guest = party.Join(isNewcomer: turn == 0);
            guest.Wait(1);
            Expect.That(!guest.Player.IsAlive, "joining brings no character");
            PeerParty.Respawn(guest);
            WatchARun(runner: guest, watchers: [game], Key.W);
            if (turn == GuestsInTurn - 1)
                TakeACart(game, guest);

            party.Leave(guest);
            ExpectNoTrace(game, untouched);
        }

        var (first, second) = (party.Arrive(), party.Arrive());
        foreach (var guest in party.Guests)
            guest.WaitInRealTime(guest.Any<LocalClient>, "each guest gets its own client entity");

        Expect.Equal(2, game.All<NetClient>().Length, "the number of clients on the host");
        PeerParty.Respawn(first);
        PeerParty.Respawn(second);
        Expect.That(first.Player != CharacterOf(second, seenBy: first), "each guest has a character of its own");
        WatchARun(runner: first, watchers: [game, second], Key.D);
        WatchARun(runner: second, watchers: [game, first], Key.A);
        game.Screenshot("guests");

        party.Leave(first);
        party.Leave(second);
        ExpectNoTrace(game, untouched);
        Expect.That(!game.HasLogged("Dropped a message"), "the host drops nothing that an honest guest sends");
    }

    private static void WatchARun(GameDriver runner, GameDriver[] watchers, Key key)
    {
        var copies = Array.ConvertAll(watchers, watcher => CharacterOf(runner, seenBy: watcher).Get<Character>());
        var from = runner.PlayerPosition;
        runner.Hold(key);
        runner.WaitUntil(() => runner.DistanceTo(from) > RunMetres, "the character runs");
        runner.Release(key);
        runner.WaitInRealTime(
            () => Array.TrueForAll(
                copies,
                copy => Vector3.Distance(copy.character.Transform.Position, runner.PlayerPosition) < SeenWithinMetres),
            "the others see it stand where it stopped");
    }

    // Leaves while seated, so that the host has to end the cart as well as the character.
    private static void TakeACart(GameDriver host, GameDriver guest)
    {
        guest.WalkToYard();
        guest.TakeCart(PracticeYard.Station);
        host.WaitInRealTime(
            () => host.Any<SittingInPlace>() && host.Any<KinematicCart>(), "the host sees the guest seated in a cart");
    }

    // Previews of carts and the like carry no network id.
    private static int NetworkedOn(GameDriver host) =>
        Array.FindAll(host.All<NetData>(), entity => entity.Get<NetData>().NetId > 0).Length;

    private static void ExpectNoTrace(GameDriver host, int untouched)
    {
        host.WaitInRealTime(
            () => !host.Any<NetClient>() && !host.Any<PlayerCharacter>() && !host.Any<Cart>(),
            "the guest's client entity, character and cart go");
        host.WaitUntil(() => NetworkedOn(host) == untouched, "nothing else of the guest stays on the host");
    }
}
