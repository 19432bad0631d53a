namespace Features.Gameplay.Timers;

/// <summary>A one-shot countdown, in seconds. Removing it cancels it without an event.</summary>
public struct Timer
{
    public float time;
}

public struct TimerEndSelfEvent;
