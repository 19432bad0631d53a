namespace Trundle.Content.Tracks;

/// <summary>A trigger obstacle that comes and goes, so that a rider can wait for it.</summary>
public abstract class TimedObstacle : SceneBehaviour
{
    /// <summary>0 while it would throw a cart.</summary>
    public abstract float SecondsUntilItStrikes { get; }
}
