namespace Features._TheGame.DistanceKeyTrigger;

/// <summary>A spot that an actor uses by standing near it and pressing interact, or by tapping its prompt.</summary>
public struct DistanceKeyTrigger
{
    /// <summary>The reach, in metres.</summary>
    public float radius;

    /// <summary>True while some activator would use this trigger.</summary>
    public bool activate;

    public DistanceKeyTriggerView View;
    public DistanceKeyTriggerProtocol? Protocol;
}

public struct DistanceKeyTriggerActivator;

/// <summary>On an activator: the nearest usable trigger in reach.</summary>
public struct HasTriggerToActivate
{
    public Entity Trigger;
}

public struct DistanceKeyTriggerActivatedSelfEvent
{
    public Entity activator;
}

/// <summary>Keeps a trigger from players, such as the seat of a cart that a bot has taken.</summary>
public struct BotsOnlyTrigger;

/// <summary>Switches a trigger off. The module that owns the trigger adds and removes it.</summary>
public struct DistanceKeyTriggerInactive;

public sealed class DistanceKeyTriggerProvider : Provider<DistanceKeyTrigger>;

public sealed class DistanceKeyTriggerActivatorProvider : Provider<DistanceKeyTriggerActivator>;
