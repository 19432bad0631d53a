namespace Features._TheGame.Quests.TimerTrigger;

/// <summary>A running quest timer, on an entity of its own.</summary>
public struct TimerTriggerTime
{
    public string Id;

    /// <summary>Seconds, counted up.</summary>
    public float Time;
}
