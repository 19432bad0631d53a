/*
 * Shows the outcome of a timed run on a card at the top of the screen. The constructor builds the
 * card hidden, OnReady prepares the queries, and OnUpdate passes each finish event to Show and
 * derives the card's visibility from the seconds left. Show compares the run with the quest that
 * has the same timer id and picks one of three verdicts.
 */
namespace Trundle.Content.Quests;

using Features._TheGame.Quests;
using Features._TheGame.Quests.Data;
using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.RailsUi.QuestTime;
using Features.Framework.Core;
using Trundle.Content.Ui;
using Trundle.Engine.Ui;

/// <summary>Takes the quest clock's place for a moment after a finish, with the time and what it has won.</summary>
internal sealed class QuestResultCard : BaseView
{
    private const float ShownSeconds = 5;

    private readonly Panel _card;
    private readonly Label _time;
    private readonly Label _verdict;
    private readonly Picture _picture;
    private Query _runs = null!;
    private Query _quests = null!;
    /// <summary>
    /// The card is visible only while this is above zero. It starts at zero and keeps falling
    /// between runs, which does no harm because only its sign matters.
    /// </summary>
    private float _secondsLeft;

    public QuestResultCard(Widget screen)
    {
        _card = screen.Plate("QuestResult", Theme.Shade, 26).At(Anchor.Top, 0, -Theme.Margin - 100).Sized(380, 112)
            .With(new PopIn()).Hidden();
        _picture = _card.Card("Frame", Theme.Paper).At(Anchor.Left, 10).Sized(94).Photo("Picture").Filling(6);
        _time = _card.Text("Time", "", Theme.TitleSize).Filling(114, 8, 14, 48);
        _verdict = _card.Text("Verdict", "").Filling(114, 62, 14, 12);
    }

    protected override void OnReady()
    {
        _runs = World.Query().With<TimerTriggerFinishedEvent>().Build();
        _quests = World.Query().With<Quest>().With<TimeQuest>().Build();
    }

    protected override void OnUpdate()
    {
        // Counted down before the events are read, so a new finish keeps its full five seconds and
        // is shown in the same frame. With several finishes in one frame, the last one stays on
        // the card.
        _secondsLeft -= Runtime.Clock.DeltaTime;
        foreach (var run in _runs)
            Show(run.Get<TimerTriggerFinishedEvent>());

        _card.Object.SetActive(_secondsLeft > 0);
    }

    private void Show(TimerTriggerFinishedEvent run)
    {
        _secondsLeft = ShownSeconds;
        _time.Text = QuestTimePresenter.Format(run.Time);

        // Without a match, Find returns a default entity, which the IsAlive test below catches.
        var quest = Array.Find(_quests.ToArray(), quest => quest.Get<TimeQuest>().TimerId == run.TimerId);
        // Without a quest there is only a neutral finish. A time equal to the limit still wins:
        // with a limit of 60, 60.0 wins and 60.1 is late.
        if (!quest.IsAlive)
        {
            (_picture.Texture, _verdict.Term, _verdict.Color) = (Icons.Flag, "Quest/Finish", Color.White);
        }
        else if (run.Time > quest.Get<TimeQuest>().TimeSec)
        {
            (_picture.Texture, _verdict.Term, _verdict.Color) = (Icons.Clock, "Quest/Late", Theme.Orange);
        }
        else
        {
            // The entity supplies only the id; the reward is read from the quest's config.
            var prize = QuestPrize.Of(Configs.Get<QuestsConfig>().ConfigsById[quest.Get<Quest>().Id]);
            (_picture.Texture, _verdict.Term, _verdict.Color) = (prize, "Quest/Won", Theme.Yellow);
        }
    }
}
