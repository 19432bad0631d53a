namespace Trundle.Playtest;

using Trundle.Services;

/// <summary>How a scenario starts the game: the player's options, and the frame rate of the manual clock.</summary>
public sealed record Launch
{
    public bool Touch { get; init; }
    public Vector2 Size { get; init; } = new(1280, 720);
    public string Language { get; init; } = "en";
    public string? Scene { get; init; }
    public string[] Tags { get; init; } = [];
    public int Port { get; init; } = RuntimeOptions.DefaultPort;
    public float FramesPerSecond { get; init; } = 60;
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Off unless asked for, because bots take carts, block stations and draw random numbers.</summary>
    public bool WithBots { get; init; }

    /// <summary>What the stand-in services fail at. By default no interstitial loads, so none interrupts.</summary>
    public Fault Faults { get; init; } = Fault.InterstitialLoad;

    /// <summary>Runs before the first frame: the place to tell a stand-in service how to behave.</summary>
    public Action<Runtime>? Prepare { get; init; }
}
