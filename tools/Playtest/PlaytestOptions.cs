namespace Trundle.Playtest;

public sealed record PlaytestOptions
{
    /// <summary>Where screenshots go; without a window there are none.</summary>
    public string OutDirectory { get; init; } = "out";

    public bool UseWindow { get; init; }

    /// <summary>Prints the game's log while it runs.</summary>
    public bool Verbose { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The number of seeds that the soak plays.</summary>
    public int Seeds { get; init; } = 1;

    /// <summary>The number of bots that the bench keeps in the game.</summary>
    public int Bots { get; init; }

    /// <summary>The number of pets that run after the player in the bench.</summary>
    public int Pets { get; init; }

    /// <summary>The port of a host in another process, for the scenarios that play against one.</summary>
    public int Port { get; init; } = Trundle.Engine.RuntimeOptions.DefaultPort;

    /// <summary>How long a guest that joins a host in another process stays.</summary>
    public float Seconds { get; init; } = 60;
}
