namespace Features._TheGame.Tutorial;

/// <summary>The tutorial of this run, until it is finished.</summary>
public struct Tutorial
{
    public TutorialSteps Steps;
}

/// <summary>A volume that tells the tutorial where the player has got to.</summary>
public struct TutorialTrigger
{
    public string Id;
}

/// <summary>On an entity of its own for one frame: the player has entered the trigger with this id.</summary>
public struct TutorialTriggerEvent
{
    public string Id;
}

public sealed class TutorialTriggerProvider : Provider<TutorialTrigger>;
