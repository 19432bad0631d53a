namespace Features.Gameplay.CheckPoint;

public struct CheckPoint
{
    /// <summary>The key in the save; unique over all maps.</summary>
    public string id;

    /// <summary>The rank along the level.</summary>
    public int order;
    public bool first;
    public bool last;
}

public sealed class CheckPointProvider : Provider<CheckPoint>;

/// <summary>Passes checkpoints and sets off reset triggers.</summary>
public struct CheckPointActivator;

public sealed class CheckPointActivatorProvider : Provider<CheckPointActivator>;

public struct CheckPointPassed;

/// <summary>The save has been applied to this checkpoint.</summary>
public struct CheckPointProcessed;

/// <summary>On the passed checkpoint with the highest order.</summary>
public struct LastCheckPoint;

/// <summary>Entering it clears the progress on this map.</summary>
public struct ResetCheckpointsTrigger;

public sealed class ResetCheckpointsTriggerProvider : Provider<ResetCheckpointsTrigger>;

public struct CheckPointPassedSelfEvent;

public struct CheckPointStateChangedEvent;

public struct CheckpointsResetEvent;

/// <summary>Passes a checkpoint that nobody has entered.</summary>
public struct CheckPointPassRequest
{
    public Entity CheckPoint;
}
