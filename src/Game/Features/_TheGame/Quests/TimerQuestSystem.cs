/*
 * Compares each finished timer run with each timed quest and puts FinishQuestSelfRequest on those
 * it satisfies, which QuestRewardSystem then pays.
 */
namespace Features._TheGame.Quests;

using Features._TheGame.Quests.TimerTrigger;

/// <summary>Passes the timed quests for which a finished run was fast enough.</summary>
public sealed class TimerQuestSystem(QuestsState state) : UpdateSystem
{
    private Query _runs = null!;
    private Query _quests = null!;

    public override void OnSystemSetup()
    {
        _runs = World.Query().With<TimerTriggerFinishedEvent>().Build();
        _quests = World.Query().With<Quest>().With<TimeQuest>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var run in _runs)
        {
            foreach (var quest in _quests)
                Judge(quest, run.Get<TimerTriggerFinishedEvent>());
        }
    }

    private void Judge(Entity quest, TimerTriggerFinishedEvent run)
    {
        // A quest that already awaits its reward, or has been passed, is not judged again.
        if (quest.Has<FinishQuestSelfRequest>() || state.PassedQuests.Contains(quest.Get<Quest>().Id))
            return;

        var goal = quest.Get<TimeQuest>();
        // The limit itself still passes: with TimeSec 30, a run of 30.0 counts and one of 30.1
        // does not.
        if (goal.TimerId != run.TimerId || run.Time > goal.TimeSec)
            return;

        quest.Add<FinishQuestSelfRequest>();
        Log.Info("Quest passed");
    }
}
