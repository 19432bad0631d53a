namespace Features._TheGame.KeyTrigger;

/// <summary>An interaction trigger with a prompt, which answers to its activator's interact key.</summary>
public struct KeyTrigger
{
    /// <summary>Shown while the trigger is activated.</summary>
    public SceneObject? toActivate;
}

public sealed class KeyTriggerProvider : Provider<KeyTrigger>;

public struct KeyTriggerActivatedSelfEvent;
