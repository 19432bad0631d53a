/*
 * Holds the configured quests as an array and, once Init has run, as a lookup by id; a quest's
 * kind in the JSON picks its class.
 */
namespace Features._TheGame.Quests.Data;

using System.Text.Json.Serialization;
using Features.Gameplay.Rewards;

public sealed class QuestsConfig
{
    public QuestConfig[] quests = [];

    public Dictionary<string, QuestConfig> ConfigsById { get; } = [];

    public void Init()
    {
        // Of two quests with the same id, the later one wins.
        foreach (var quest in quests)
            ConfigsById[quest.id] = quest;
    }
}

[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(TimeQuestConfig), "time")]
public abstract class QuestConfig
{
    public required string id;
    public required RewardConfig reward;
}

/// <summary>A quest that is passed by finishing a timer quickly enough.</summary>
public sealed class TimeQuestConfig : QuestConfig
{
    public required TimeQuest data;
}
