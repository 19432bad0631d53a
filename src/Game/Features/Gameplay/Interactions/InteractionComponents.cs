namespace Features.Gameplay.Interactions;

/// <summary>A trigger volume that is activated while an activator stands in it.</summary>
public struct InteractionTrigger;

public sealed class InteractionTriggerProvider : Provider<InteractionTrigger>;

public struct InteractionTriggerActivator;

public sealed class InteractionTriggerActivatorProvider : Provider<InteractionTriggerActivator>;

public struct TriggerActivated
{
    /// <summary>Whose entry activated the trigger.</summary>
    public Entity Activator;
}

public struct TriggerActivatedSelfEvent;
