namespace Features._TheGame.Bots;

public struct Bot
{
    /// <summary>The bot has been given its first state.</summary>
    public bool HasState;
}

public sealed class BotProvider : Provider<Bot>;

/// <summary>While any entity carries it, no bot is spawned and the spawn timer stands still.</summary>
public struct BlockBotsSpawn;

public struct ChooseTargetState;

public struct GoToSpawnerState;

public struct GoToPortalState;

/// <summary>Accompanies the states in which a bot follows a path.</summary>
public struct ReachTargetState
{
    public Entity Target;

    /// <summary>Where the path to the target ends.</summary>
    public Vector3 TargetPosition;

    /// <summary>The agent has been set up for this target.</summary>
    public bool Initialized;

    public int Tick;
    public bool ShouldJump;

    /// <summary>Seconds until the pending jump is pressed.</summary>
    public float JumpInTime;

    public int JumpOnTick;

    /// <summary>Jump was pressed, and the bot has not left the ground yet.</summary>
    public bool WaitForJump;

    public bool WaitForGround;
}

public struct SpawnCartState
{
    public int Tick;
    public Entity Spawner;
    public int InteractTick;

    /// <summary>The tick on which the state ends.</summary>
    public int TickToDelete;

    /// <summary>Seconds until interact may be pressed.</summary>
    public float InteractTimeToRepeat;
}

/// <summary>Times are in seconds.</summary>
public struct FindCartState
{
    public float NoCartsWaitTime;
    public float TimeBeforeInteract;
    public float TimeBeforeJump;

    /// <summary><see cref="Jumper"/> has been drawn.</summary>
    public bool Ready;

    /// <summary>The bot hops up to the cart, and presses interact whatever trigger it has in reach.</summary>
    public bool Jumper;
}

/// <summary>Times are in seconds.</summary>
public struct InCartState
{
    public int Tick;
    public int JumpTick;

    /// <summary>The tick on which the bot goes back to choosing a target.</summary>
    public int TickToThink;

    /// <summary>In metres per second.</summary>
    public float DesiredSpeed;

    public float DetachedWaitTime;
    public float UpdateDesiredSpeedTime;
    public float StuckTime;
}

/// <summary>Where a bot was when it last got anywhere, and the seconds since.</summary>
public struct BotProgress
{
    public Vector3 Position;
    public float IdleTime;
}
