namespace Features._TheGame.DistanceKeyTrigger;

/// <summary>A spot that an actor uses by standing near it and pressing interact, or by tapping its prompt.</summary>
public struct DistanceKeyTrigger
{
    /// <summary>The reach, in metres.</summary>
    public float radius;

    /// <summary>True while this machine's player would use this trigger, and so is shown its prompt.</summary>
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

/// <summary>On a trigger that a bot has just used: the seconds for which no bot may use it again.</summary>
public struct BotCoolDown
{
    public float Time;
}

/// <summary>Keeps a trigger from players, such as the seat of a cart that a bot has taken.</summary>
public struct BotsOnlyTrigger;

/// <summary>Switches a trigger off. The module that owns the trigger adds and removes it.</summary>
public struct DistanceKeyTriggerInactive;

/// <summary>
/// Shows on the ground how far a trigger reaches. It is lit while this machine's player is offered the trigger, and
/// a hint over it says where to step while that player stands near it on their feet but out of reach.
/// </summary>
public struct ReachMarking
{
    public SceneObject Lit;
    public SceneObject Unlit;
    public SceneObject Hint;

    /// <summary>The marking's radius as drawn, in metres: a little less than the reach.</summary>
    public float Radius;

    /// <summary>Metres over the marking's edge at which the hint stands, unless the player's head is below.</summary>
    public float HintHeight;

    /// <summary>Where the hint stands: over the edge nearest to the player.</summary>
    public Vector3 HintAt;
}

public sealed class DistanceKeyTriggerProvider : Provider<DistanceKeyTrigger>;

public sealed class DistanceKeyTriggerActivatorProvider : Provider<DistanceKeyTriggerActivator>;

public sealed class ReachMarkingProvider : Provider<ReachMarking>;
