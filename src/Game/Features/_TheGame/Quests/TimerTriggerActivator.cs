namespace Features._TheGame.Quests;

/// <summary>On an entity whose entering works timer triggers.</summary>
public struct TimerTriggerActivator;

public sealed class TimerTriggerActivatorProvider : Provider<TimerTriggerActivator>;
