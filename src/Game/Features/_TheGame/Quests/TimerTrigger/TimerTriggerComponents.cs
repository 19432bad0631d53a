namespace Features._TheGame.Quests.TimerTrigger;

public enum TimerTriggerMode
{
    None,
    Start,
    Finish,
    SavePoint,
}

/// <summary>A trigger volume that works the stopwatch of its id.</summary>
public struct TimerTrigger
{
    public string Id;

    /// <summary>A finish in less time than this is not plausible.</summary>
    public int MinTimeSeconds;

    public TimerTriggerMode Mode;
}

public sealed class TimerTriggerProvider : Provider<TimerTrigger>;

/// <summary>On an entity whose entering works timer triggers.</summary>
public struct TimerTriggerActivator;

public sealed class TimerTriggerActivatorProvider : Provider<TimerTriggerActivator>;

/// <summary>A running quest timer, on an entity of its own.</summary>
public struct TimerTriggerTime
{
    public string Id;

    /// <summary>Seconds, counted up.</summary>
    public float Time;
}

public struct TimerTriggerFinishedEvent
{
    public string TimerId;
    public float Time;

    /// <summary>The run took at least the finish trigger's minimum.</summary>
    public bool TimeCorrect;
}
