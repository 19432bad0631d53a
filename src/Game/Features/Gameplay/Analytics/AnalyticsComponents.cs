namespace Features.Gameplay.Analytics;

/// <summary>A volume that sends a design event when it is entered; a unique one, once for each map load.</summary>
public struct AnalyticsTrigger
{
    public string EventName;
    public bool Unique;
}

/// <summary>On an entity whose entering fires analytics triggers.</summary>
public struct AnalyticsTriggerActivator;

public sealed class AnalyticsTriggerProvider : Provider<AnalyticsTrigger>;

public sealed class AnalyticsTriggerActivatorProvider : Provider<AnalyticsTriggerActivator>;
