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

/// <summary>
/// On the bind entity of the tutorial's hand: the station whose prompt it points at. The hand shows only while that
/// prompt does, and keeps beside it wherever the prompt rises to.
/// </summary>
public struct TutorialHand
{
    public Entity Station;

    /// <summary>Found once the hand exists. Its root stays active, and so keeps its entity.</summary>
    public SceneObject? Drawing;
}
