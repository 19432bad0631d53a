/*
 * Pays out the quests that carry FinishQuestSelfRequest: it notes them as passed and grants the
 * reward from the configuration.
 */
namespace Features._TheGame.Quests;

using Features._TheGame.Quests.Data;
using Features.Gameplay.Rewards;

public sealed class QuestRewardSystem(QuestsState state, QuestsConfig config, RewardsManager rewards) : UpdateSystem
{
    private Query _finished = null!;

    public override void OnSystemSetup() =>
        _finished = World.Query().With<Quest>().With<FinishQuestSelfRequest>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _finished)
        {
            // Removed before the lookup, so a quest without configuration is dropped rather than
            // tried each tick, and a known one is paid once for a request.
            entity.Remove<FinishQuestSelfRequest>();
            if (!config.ConfigsById.TryGetValue(entity.Get<Quest>().Id, out var quest))
                continue;

            state.PassedQuests.Add(quest.id);
            state.MarkDirty();
            rewards.GrantReward(quest.reward);
        }
    }
}
