/*
 * Creates the quest entities once, at setup, and then asks the SDK for remote configuration, whose
 * answer prunes them; the tick has nothing to do.
 */
namespace Features._TheGame.Quests;

using Features._TheGame.Quests.Data;
using Features.Framework.Core.Sdk;

/// <summary>Creates an entity for each quest, and removes those that remote configuration disables.</summary>
public sealed class InitQuestsSystem(QuestsConfig config, ISdk sdk) : UpdateSystem
{
    public override void OnSystemSetup()
    {
        var quests = Array.ConvertAll(config.quests, CreateQuest);
        sdk.GetRemoteConfig(remote => RemoveDisabled(quests, remote));
    }

    public override void OnSystemTick(float deltaTime)
    {
    }

    private Entity CreateQuest(QuestConfig quest)
    {
        var entity = World.CreateEntity(new Quest { Id = quest.id });
        if (quest is TimeQuestConfig timed)
            entity.Add(timed.data);

        return entity;
    }

    private void RemoveDisabled(Entity[] quests, IRemoteConfig remote)
    {
        // A value of "a,b" removes quests a and b; ids must match exactly, with no spaces around
        // the comma.
        var disabled = remote.GetString("disabled_quests", "").Split(',');
        // The answer may come after setup, when a quest entity could already be gone.
        foreach (var quest in quests.Where(quest => quest.IsAlive && disabled.Contains(quest.Get<Quest>().Id)))
            World.RemoveEntity(quest);
    }
}
