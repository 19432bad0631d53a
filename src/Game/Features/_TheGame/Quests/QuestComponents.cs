namespace Features._TheGame.Quests;

public struct Quest
{
    public string Id;
}

public struct TimeQuest
{
    public string TimerId;

    /// <summary>The longest time that passes.</summary>
    public int TimeSec;
}

/// <summary>Pays the quest out.</summary>
public struct FinishQuestSelfRequest;
