namespace Features._TheGame.Tutorial;

using Trundle.Engine.Rendering;

public sealed class TutorialConfig
{
    public float arrowLineWidth;
    public Material arrowMaterial = null!;

    /// <summary>Repeats of the texture that pass in a second.</summary>
    public float arrowLineSpeed = 1;

    /// <summary>Metres above its target at which the arrow ends.</summary>
    public float arrowLineTargetOffset;

    /// <summary>Its root must be an entity: the tutorial waits for that entity to be bound.</summary>
    public Blueprint worldTapAnimBlueprint = null!;
}
