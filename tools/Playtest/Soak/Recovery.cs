namespace Trundle.Playtest.Soak;

using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Portals;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Framework.Input;
using Trundle.Engine.Input;
using Trundle.Engine.Navigation;

/// <summary>Comes out of whatever state random play has led to, as a sensible player would, or fails.</summary>
public sealed class Recovery(GameDriver game, Mishaps mishaps, Coverage coverage)
{
    private const int Attempts = 6;

    /// <summary>A player who wants a cart walks well into the station's reach, not to its very edge.</summary>
    private const float ShareOfReach = 0.7f;

    private const float PromptSeconds = 1;
    private const float SeatingSeconds = 10;
    private const float RespawnSeconds = 10;

    /// <summary>A cart that is left at a station goes after ten seconds, and a bot's leaves sooner.</summary>
    private const float FreeStationSeconds = 30;

    /// <summary>Metres beyond a station's reach from which a bot may still have used it.</summary>
    private const float BotReachSlack = 1;

    private const string InteractButton = "InteractButton";

    public void ExpectToWalk()
    {
        mishaps.IsCalm = true;
        coverage.Count("checks that the player can walk");
        if (!Succeeds(TryToWalk))
        {
            var place = game.Player.IsAlive ? $"{game.PlayerPosition:0.#}" : "no place";
            Console.WriteLine($"  only a respawn helps at {place} on {game.Runtime.Scenes.Active.Name}");
            game.Screenshot($"soak-stuck-{game.Options.Seed}");
            Expect.That(Succeeds(() => TryToClick("RespawnButton") && TryToWalk()), "the player can walk again");
        }

        mishaps.IsCalm = false;
    }

    /// <summary>
    /// Walks to the nearest station that can be walked to, if need be from the last checkpoint or a portal's far end,
    /// and fails unless it offers its cart there and the key, or a tap on the prompt or the hand button, seats the
    /// player.
    /// </summary>
    public void ExpectToTakeACart()
    {
        mishaps.IsCalm = true;
        coverage.Count("checks that a station seats the player");
        Expect.That(Succeeds(TryToTakeACart), "the player can walk to a station and take a cart");
        mishaps.IsCalm = false;
    }

    public void TravelTo(MapConfig map)
    {
        mishaps.IsCalm = true;
        Expect.That(Succeeds(() => TryToTravel(map)), $"the maps menu leads to {map.id}");
        game.WaitUntil(() => game.Player.IsAlive && game.AreRailsBuilt, $"{map.id} is ready", timeoutSeconds: 60);
        mishaps.IsCalm = false;
    }

    /// <summary>By the debug console, because random play would seldom get across a river or a causeway.</summary>
    public void SkipACheckpoint()
    {
        mishaps.IsCalm = true;
        CloseEverything();
        game.Press(Key.F1);
        game.Click("Console/NextCheckPoint");
        game.Press(Key.F1);
        mishaps.IsCalm = false;
    }

    public void CloseEverything()
    {
        game.Wait(0.2f);
        for (var presses = 0; game.Any<BlockInput>() || game.Runtime.Clock.IsHeld; presses++)
        {
            Expect.That(presses < 30, "Escape and patience free the input and the clock");
            game.Press(Key.Escape);
            game.Wait(0.4f);
        }
    }

    /// <summary>Clicks the respawn button, and tells whether the player is back at the last checkpoint.</summary>
    public bool TryToRespawn()
    {
        var former = game.Player;
        if (!TryToClick("RespawnButton"))
        {
            Report($"no respawn button to be clicked at {Whereabouts()}");
            return false;
        }

        var isBack = game.TryWaitUntil(() => game.Player != former && game.Player.IsAlive, RespawnSeconds);
        return isBack && TryToWalk();
    }

    /// <summary>The nearest portal within the map, for one who can walk to nothing that is wanted from here.</summary>
    public bool TryToWalkThroughAPortal()
    {
        var portals = game.All<Portal>()
            .Where(portal => portal.Get<Portal>().map is null)
            .Select(portal => portal.Get<SceneObjectComp>().Transform.Position)
            .OrderBy(game.DistanceTo);
        foreach (var place in portals)
        {
            if (game.PlanWalk(place) is not { } way)
                continue;

            var traveller = game.Player;
            game.TryWalkAlong([.. way, new PathCorner(place)], () => game.Player != traveller);
            return game.TryWaitUntil(() => game.Player != traveller && game.Player.IsAlive, RespawnSeconds)
                && TryToWalk();
        }

        return false;
    }

    /// <summary>An ad break or a fall can spoil any one attempt.</summary>
    private bool Succeeds(Func<bool> attempt) => Enumerable.Range(0, Attempts).Any(_ =>
    {
        CloseEverything();
        return attempt();
    });

    private bool TryToWalk()
    {
        if (!game.Cart.IsEmpty || game.IsTumbling)
            game.Jump();

        // One who hangs over a fan never lands, and steers out of its wind all the same.
        game.TryWaitUntil(() => game.Player.IsAlive && game.PlayerMotor.IsGrounded, timeoutSeconds: 5);
        return ((Key[])[Key.W, Key.D, Key.S, Key.A]).Any(TryToStep);
    }

    private bool TryToTakeACart()
    {
        if (!TryToWalk())
            return false;

        var station = WalkToAStation();
        if (station is null && TryToRespawn())
            station = WalkToAStation();
        if (station is null && TryToWalkThroughAPortal())
            station = WalkToAStation();
        if (station is null)
            Report($"no station can be walked to from {Whereabouts()}");
        return station is not null && TryToBeSeatedAt(station);
    }

    /// <summary>The nearest station that the map shows a way to, once the player stands in it.</summary>
    private SceneObject? WalkToAStation()
    {
        var stations = game.All<CartSpawnTrigger>()
            .Select(point => point.Get<SceneObjectComp>().SceneObject)
            .OrderBy(station => game.DistanceTo(station.Transform.Position));
        foreach (var station in stations)
        {
            var place = station.Transform.Position;
            var point = station.Get<CartSpawnTriggerProvider>().Entity;
            var reach = point.Get<DistanceKeyTrigger>().radius;

            // Bots are kept off some stations, so the map's way may end a few metres short.
            if (game.PlanWalk(place, within: reach) is not { } way)
                continue;

            var isThere = () => game.DistanceTo(place) <= reach * ShareOfReach;

            // A cart that stands there, maybe the player's own, is waited for to go before the last steps in.
            if (game.TryWalkAlong(way, isThere)
                && game.TryWaitUntil(() => !point.Has<CartTriggerBlocked>(), FreeStationSeconds)
                && game.TryWalkAlong([new PathCorner(place)], isThere)
                && isThere())
                return station;

            Report($"the way to '{station.Name}' ends at {Whereabouts()}");
            return null;
        }

        return null;
    }

    private bool TryToBeSeatedAt(SceneObject station)
    {
        var point = station.Get<CartSpawnTriggerProvider>().Entity;
        var (walker, place) = (game.Player, station.Transform.Position);
        var reach = point.Get<DistanceKeyTrigger>().radius;
        var prompt = $"{station.Name}/PromptButton";
        var isOffered = game.TryWaitUntil(() => IsInReach() && game.IsShown(prompt), PromptSeconds);
        if (!isOffered && WasInterrupted())
            return false;
        Expect.That(isOffered, $"'{station.Name}' offers its cart to a player at {Whereabouts()}");

        // As long as a player takes to see the prompt pop up, and not while a bot is using the station.
        game.Wait(PromptSeconds / 2);
        if (!game.TryWaitUntil(() => IsInReach() && !point.Has<IgnoreComp>(), PromptSeconds))
            return false;

        // A countdown that starts as the key goes down, or a bot that takes the cart and is gone again, spoils the
        // attempt as much as one that is still there at the end.
        var wasInterrupted = WasInterrupted();
        game.Stepped += Watch;
        try
        {
            if (!game.Launch.Touch)
            {
                game.Press(Key.E);
            }
            else if (!TryToTap(prompt))
            {
                if (wasInterrupted || WasInterrupted() || !IsInReach())
                    return false;
                throw new ScenarioFailure($"Expected: the prompt of '{station.Name}' can be tapped at {Whereabouts()}");
            }

            var isSeated = game.TryWaitUntil(() => game.IsOnRails, SeatingSeconds);
            if (!isSeated && wasInterrupted)
                return false;
            Expect.That(isSeated, $"'{station.Name}' seats a player who takes its offer at {Whereabouts()}");
            return true;
        }
        finally
        {
            game.Stepped -= Watch;
        }

        void Watch() => wasInterrupted |= WasInterrupted();

        bool IsInReach() => game.Player.Has<HasTriggerToActivate>()
            && game.Player.Get<HasTriggerToActivate>().Trigger == point;

        // An ad break, a bot's cart or a stray mishap can come between; a refusal cannot.
        bool WasInterrupted() => game.Player != walker || game.IsTumbling || game.Any<BlockInput>()
            || game.Runtime.Clock.IsHeld || point.Has<CartTriggerBlocked>() || IsABotAt(place, reach);
    }

    /// <summary>The prompt if it can be reached, else the on-screen button that uses whatever is in reach.</summary>
    private bool TryToTap(string prompt)
    {
        var button = game.Widgets(prompt).FirstOrDefault(game.CanReach)
            ?? game.Widgets(InteractButton).FirstOrDefault(game.CanReach);
        if (button is null)
            return false;

        game.ClickAt(button.ScreenArea.Centre);
        return true;
    }

    /// <summary>A bot that uses the same station in the same moment takes the cart that the player asked for.</summary>
    private bool IsABotAt(Vector3 place, float reach) => game.All<Bot>()
        .Any(bot => Vector3.Distance(bot.Get<SceneObjectComp>().Transform.Position, place) < reach + BotReachSlack);

    private void Report(string news)
    {
        if (game.Options.Verbose)
            Console.WriteLine($"  recovery: {news}");
    }

    private string Whereabouts() => game.Player.IsAlive ? $"{game.PlayerPosition:0.##}" : "no place";

    private bool TryToStep(Key key)
    {
        if (!game.Player.IsAlive)
            return false;

        var (walker, start) = (game.Player, game.PlayerPosition);
        game.Press(key, 0.5f);
        return game.Player == walker && game.Cart.IsEmpty && !game.IsTumbling && game.DistanceTo(start) > 1;
    }

    private bool TryToTravel(MapConfig map)
    {
        if (!TryToClick("MapsButton") || !game.IsShown("GoButton"))
            return false;

        game.ClickTile(map.mapName);
        game.Click("GoButton");
        return game.TryWaitUntil(game.Any<MapLoadedEvent>, 5) && game.Runtime.Scenes.Active.Name == map.sceneName;
    }

    private bool TryToClick(string name)
    {
        if (game.Widgets(name).FirstOrDefault(game.CanReach) is not { } button)
            return false;

        game.ClickAt(button.ScreenArea.Centre);
        game.Wait(0.6f);
        return true;
    }
}
