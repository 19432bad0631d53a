/*
 * Rides the valley line four times over two launches and checks the run's clock, its prize and its
 * board. Each ride is a SetOff followed by a Finish, and GoHome brings the player back between
 * rides of the same launch. The order matters: the prize must stay unowned through the ride with
 * the quest disabled and the late one, the third ride wins it, and the fourth shows that it is not
 * paid twice. The third ride's time is also what CheckTheBoard looks for.
 */
namespace Trundle.Playtest.Scenarios;

using System.Globalization;
using Features._TheGame.Quests.Data;
using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.Specific;
using Features.Gameplay.Items;
using Features.Gameplay.MetaGame.Leaderboards.UI;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Maps.Valley.MainLine;

/// <summary>The valley's timed run: switched off, then too slow, in time, and in time once more.</summary>
public sealed class QuestScenario : Scenario
{
    private const string TimerId = "valley_run";
    private const string QuestId = "valley_sprint";
    private const string Prize = "skin_knight";
    private const float LongestRideSeconds = 300;
    private const float BoardRefreshSeconds = 90;

    public override string Name => "quest";

    protected override void Play(GameDriver game)
    {
        game.Data.SetRemoteConfig($$"""{ "disabled_quests": "{{QuestId}}" }""");
        game.StartInLobby();
        // The limit comes from the game's own config, so the rides are judged by the value the
        // quest uses. The cast throws if the quest is not a timed one.
        var limit = ((TimeQuestConfig)game.Resolve<QuestsConfig>().ConfigsById[QuestId]).data.TimeSec;
        SetOff(game);
        WatchTheRide(game);
        // The ride must be within the limit here, or lateness would explain the missing prize as
        // well as the switch does.
        Expect.That(Finish(game) <= limit && !game.Owns(Prize), "a quest that is switched off pays nothing");

        game.Quit();
        game.Data.SetRemoteConfig("{}");
        game.StartInLobby();
        SetOff(game);
        game.Halt();
        // The clock already runs when SetOff returns, so standing still for the whole limit makes
        // the finish late however fast the rest is.
        game.Wait(limit);
        Expect.That(Finish(game) > limit && !game.Owns(Prize), "a late finish pays nothing");
        game.Screenshot("late");

        GoHome(game);
        SetOff(game);
        var time = Finish(game);
        Expect.That(time <= limit && game.Owns(Prize), "a finish in time pays");
        game.Screenshot("won");

        GoHome(game);
        CheckTheBoard(game, time);
        SetOff(game);
        Expect.That(Finish(game) <= limit, "the next ride is in time too");
        // The third and fourth rides are both in time, so a single entry shows that the second
        // success paid nothing; owning the skin could not show that.
        Expect.Equal(1, game.Log.Count(entry => entry.Message == "Quest passed"), "how often the quest has paid");
    }

    private static void SetOff(GameDriver game)
    {
        game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
        game.WalkTo(game.PlayerPosition with { X = 0 });
        game.TakeCart(CastleLine.Station);
        Expect.That(!game.IsShown("QuestTime"), "no clock shows before the start");
        new Autopilot(game).DriveUntil(() => game.CartSpeed > 12, "the cart sets off");
        game.Screenshot("start");
        new Autopilot(game).DriveUntil(() => game.IsShown("QuestTime"), "the start gate sets the clock going");
    }

    private static void WatchTheRide(GameDriver game)
    {
        // SetOff returned as the clock appeared, so this moment stands for the start of the run in
        // the comparisons below.
        var start = game.Runtime.Clock.Time;
        var pilot = new Autopilot(game);
        pilot.DriveUntil(() => game.CartSpeed > 25, "the cart gathers speed");
        var restingView = game.Resolve<SpecificConfig>().speedToFov.Evaluate(0);
        Expect.That(game.Camera.FieldOfView > restingView + 10, "the view widens with the speed");
        var stars = game.Collected(ItemType.Coins);
        pilot.DriveUntil(() => game.Collected(ItemType.Coins) >= stars + 3, "a rider collects stars");
        game.Screenshot("speed");

        pilot.DriveTo($"{TimerId} SavePoint", LongestRideSeconds);
        game.Wait(0.3f);
        var elapsed = (float)(game.Runtime.Clock.Time - start);
        Expect.Near(elapsed, Seconds(game.TextOf("QuestTime")), 0.1f, "the clock on the HUD");
        // A time taken at the save point itself trails the elapsed time by the 0.3 s just waited,
        // which the tolerance of one second takes in.
        Expect.Near(elapsed, game.Resolve<TimerTriggerState>().Timers[TimerId], 1, "the time at the save point");
    }

    /// <summary>Gives the seconds that the result shows.</summary>
    private static float Finish(GameDriver game)
    {
        new Autopilot(game).DriveUntil(() => game.IsShown("QuestResult"), "the run is finished", LongestRideSeconds);
        var time = Seconds(game.TextOf("QuestResult/Time"));
        game.Wait(0.5f);
        Expect.That(!game.IsShown("QuestTime"), "the clock goes at the finish");
        return time;
    }

    private static void GoHome(GameDriver game)
    {
        new MapRun(game).Finish();
        game.WalkOnPastTheBuffer();
        game.EnterPortal($"{ValleyWaypoints.Castle}HomePortal");
    }

    private static void CheckTheBoard(GameDriver game, float time)
    {
        var board = game.Find($"Board {TimerId}");
        // The late ride took longer than the limit and this one did not, so the late time cannot
        // satisfy the check. Rows that read zero are passed over.
        game.WaitUntil(() => Scores().Any(score => score > 0 && score <= time), "a rank", BoardRefreshSeconds);

        // The rows are read anew at each check, so a board that refreshes during the wait is seen.
        IEnumerable<float> Scores() => board.AllInChildren<RecordView>().Select(row => Seconds(row.valueLabel.Text));
    }

    /// <summary>
    /// Reads minutes, seconds and hundredths, so "01:23.45" gives 83.45. Text in another form, an
    /// empty label included, throws a FormatException.
    /// </summary>
    private static float Seconds(string clock) =>
        (float)TimeSpan.ParseExact(clock, @"mm\:ss\.ff", CultureInfo.InvariantCulture).TotalSeconds;
}
