/*
 * Drives the game one random move at a time. Each call to MakeAMove lists the moves that fit the
 * present state, draws one by weight, runs it to its end, then stops the walking and steps the
 * game. Moves act through the game driver, by keys, clicks, steering or throttle, and a move that
 * finds no target does little or nothing. The rate of stray inputs is shared state on the mishaps:
 * it is reset before each move, and some moves raise it.
 */
namespace Trundle.Playtest.Soak;

using Features._TheGame.Carts;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.Input;
using Trundle.Engine.Input;
using Trundle.Engine.Physics;

/// <summary>
/// A player without a plan. It picks one of the moves that suit the moment and expects nothing of it, since blind
/// keys alone would hardly ever find a cart or a mine.
/// </summary>
public sealed class Monkey(GameDriver game, Random random, Mishaps mishaps, Coverage coverage)
{
    /// <summary>
    /// Hazards are sought from this far, while other triggers and strolls stay within the shorter
    /// range below.
    /// </summary>
    private const float SightMetres = 130;
    private const float NearMetres = 40;
    private const float CartReach = 1.8f;

    // Stray inputs a second.
    private const float Steady = 0.05f;
    private const float Frantic = 15;

    private static readonly string[] Menus = ["Carts", "Skins", "Maps", "Settings"];
    private static readonly string[] Actions = ["SelectButton", "ConfirmPurchaseButton", "AdCloseButton"];
    private static readonly string[] Hazards = ["Mine", "RagdollTrigger", "Cannon"];

    /// <summary>The name of the latest move.</summary>
    public string Move { get; private set; } = "";

    private float Now => game.Runtime.Clock.UnscaledTime;

    private bool IsOnFoot => game.Player.IsAlive && game.Cart.IsEmpty && !game.IsTumbling && !game.Any<BlockInput>();

    public void MakeAMove()
    {
        // Each move is repeated as often as its weight and one entry is drawn evenly, so under an
        // ad Idle has 4 chances in 6.
        var move = random.AnyOf(Choices().SelectMany(choice => Enumerable.Repeat(choice.Move, choice.Weight)))!;
        Move = move.Method.Name;
        if (game.Options.Verbose)
            Console.WriteLine($"{Now,7:0.00} > {Move}");

        // Flail and the clicks may have left the rate frantic, so it has to be reset before the
        // move and not after.
        mishaps.Clumsiness = Steady;
        move();
        game.StopWalking();
        game.Step();
    }

    /// <summary>
    /// The first case that holds wins, so the order matters: an ad hides the input block, and a
    /// block hides the ride.
    /// </summary>
    private (int Weight, Action Move)[] Choices()
    {
        if (game.IsAdShowing)
            return [(4, Idle), (1, PressAnAction), (1, Flail)];
        if (game.Any<BlockInput>())
            return [(6, PressAnything), (5, PressAnAction), (3, BackOut), (1, Flail)];
        if (game.IsShown("ReattachButton"))
            return [(6, Reattach), (1, Idle), (1, Jump), (1, Flail), (1, Respawn), (1, OpenAMenu)];
        if (game.IsOnRails)
            return [(8, DriveWell), (6, DriveBlindly), (1, Jump), (1, Flail), (1, PressAnything), (1, OpenAMenu)];
        // Left here are a dead or tumbling player and one in a cart that is off the rails.
        if (!IsOnFoot)
            return [(4, Jump), (3, Idle), (1, Flail), (1, Respawn), (1, OpenAMenu)];

        return
        [
            (5, TakeACart), (4, VisitATrigger), (3, SeekAHazard), (1, Wander), (2, Flail), (3, OpenAMenu),
            (3, PressAnything), (2, Respawn),
        ];
    }

    private void Idle() => game.Wait(random.Between(0, 3));

    private void Jump() => game.Press(Key.Space, random.Between(0.01f, 0.5f));

    private void Flail()
    {
        mishaps.Clumsiness = Frantic;
        game.Wait(random.Between(0.5f, 4));
    }

    private void BackOut() => game.Press(Key.Escape);

    private void Reattach() => PressOneOf("ReattachButton");

    private void Respawn() => PressOneOf("RespawnButton");

    private void OpenAMenu() => PressOneOf(random.AnyOf(Menus) + "Button");

    private void PressAnAction() => PressOneOf(Actions);

    private void PressAnything() => PressOneOf();

    /// <param name="names">None stands for any.</param>
    private void PressOneOf(params string[] names)
    {
        // With no names given, every reachable control qualifies.
        var controls = mishaps.ReachableControls().Where(each => names is [] || names.Contains(each.Object.Name));
        if (random.AnyOf(controls) is not { } control)
            return;

        // Counted only once a control was found, so a move without a target leaves the count
        // alone.
        coverage.Count("aimed clicks");
        game.ClickAt(control.Widget.ScreenArea.Centre);

        // Every other click is followed at once by something else, while the game is still answering it.
        mishaps.Clumsiness = random.OneIn(2) ? Frantic : Steady;
        game.Wait(random.Between(0, 0.4f));
    }

    private void DriveWell()
    {
        var end = Now + random.Between(3, 40);
        var hasMoved = false;
        new Autopilot(game).TryDriveUntil(() => Now > end || IsOver(), float.PositiveInfinity);

        bool IsOver()
        {
            // A cart starts at speed 0, which must not end the ride. Speeds of 0, 5, 0 end it at
            // the second zero only.
            hasMoved |= game.IsOnRails && game.CartSpeed != 0;
            return game.Cart.IsEmpty || game.Any<BlockInput>() || (game.IsOnRails && hasMoved && game.CartSpeed == 0);
        }
    }

    private void DriveBlindly()
    {
        game.Throttle(random.OneIn(4) ? -1 : 1);
        // The extra wait follows only if the cart left the rails in time.
        if (game.TryWaitUntil(() => !game.IsOnRails, random.Between(1, 15)))
            game.Wait(random.Between(0, 2));
    }

    private void TakeACart()
    {
        var seats = game.All<CartSpawnTrigger>().Concat(game.All<Cart>())
            .Select(seat => seat.Get<SceneObjectComp>().Transform.Position);
        // Two times in three the nearest seat is taken, otherwise one of the three nearest.
        HeadFor(random.AnyOf(seats.OrderBy(Distance).Take(random.OneIn(3) ? 3 : 1)), CartReach);
        game.Press(Key.E);
        game.Wait(random.Between(0, 0.6f));
    }

    private void VisitATrigger()
    {
        VisitOneOf(trigger => Distance(trigger.Transform.Position) < NearMetres);
        game.Press(Key.E);
    }

    /// <summary>
    /// A hazard is known by a behaviour on the trigger's own object whose type name contains one of
    /// the listed words.
    /// </summary>
    private void SeekAHazard() => VisitOneOf(trigger => Distance(trigger.Transform.Position) < SightMetres
        && Hazards.Any(hazard => trigger.Object.Behaviours.Any(each => each.GetType().Name.Contains(hazard))));

    private void VisitOneOf(Func<Collider, bool> isWanted)
    {
        var triggers = game.Runtime.Scenes.Active.Roots.SelectMany(root => root.AllInChildren<Collider>())
            .Where(collider => collider is { IsTrigger: true, IsRunning: true });
        if (random.AnyOf(triggers.Where(isWanted)) is { } trigger)
            HeadFor(trigger.Transform.Position, within: 0.3f);
    }

    private void Wander() => HeadFor(SomewhereNear(), within: 1);

    /// <summary>
    /// Up to 40 m either way along X and Z, at the player's own height.
    /// </summary>
    private Vector3 SomewhereNear() =>
        game.PlayerPosition + new Vector3(random.Between(-1, 1), 0, random.Between(-1, 1)) * NearMetres;

    private float Distance(Vector3 place) => Vector3.Distance(place, game.PlayerPosition);

    /// <summary>Walks straight there, jumps or sidesteps what is in the way, and gives up in time.</summary>
    private void HeadFor(Vector3 place, float within)
    {
        const float StrideSeconds = 0.5f;
        var walker = game.Player;
        for (var setbacks = 0; setbacks < 5 && !IsOver();)
        {
            var before = game.DistanceTo(place);
            var isOver = game.TryWaitUntil(() => IsOver() || Steer(place), StrideSeconds);
            // A stride must gain more than a metre: from 10 m, ending at 8.5 m passes and 9.4 m is
            // a setback. Setbacks add up over the whole walk, and the fifth ends it.
            if (isOver || game.DistanceTo(place) < before - 1)
                continue;

            setbacks++;
            Steer(random.OneIn(2) ? place : SomewhereNear());
            game.Jump();
        }

        game.StopWalking();

        // A respawn replaces the player, so a changed one ends the walk. Distance comes last, once
        // the player is known to be alive.
        bool IsOver() => !IsOnFoot || game.Player != walker || game.DistanceTo(place) <= within;

        bool Steer(Vector3 goal)
        {
            game.SteerToward(goal);
            // False keeps the wait going, so the heading is renewed at each check until IsOver
            // holds or the stride ends.
            return false;
        }
    }
}
