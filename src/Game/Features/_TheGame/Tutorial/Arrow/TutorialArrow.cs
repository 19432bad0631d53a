namespace Features._TheGame.Tutorial.Arrow;

using Trundle.Engine.Rendering;

/// <summary>A strip of arrows that flow over the ground from the player to a target.</summary>
public struct TutorialArrow : IDisposable
{
    public bool Ready;
    public WorldLine? Line;
    public Entity Player;
    public Entity Target;

    /// <summary>How far the texture has scrolled, in repeats.</summary>
    public float Offset;

    public readonly void Dispose() => Line?.Object.Destroy();
}
