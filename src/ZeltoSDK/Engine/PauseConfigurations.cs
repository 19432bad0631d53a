/*
 * Gives the audio, cursor and time scale back-ends a settings group each, with one shared switch
 * that is exposed by name through a getter and a setter. The subclasses add only the provider they
 * belong to.
 */
namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

/// <summary>The settings of a back-end that overrides a global setting during a pause.</summary>
public abstract class PauseConfiguration : PropertyGroup
{
    /// <summary>
    /// The cursor and time scale providers copy this in their constructors, so a later change does
    /// not reach an existing instance.
    /// </summary>
    public bool HandlePauseEvents { get; set; } = true;

    public override BoolProperty[] GetBoolProperties() =>
        [new(nameof(HandlePauseEvents), () => HandlePauseEvents, value => HandlePauseEvents = value)];
}

[ProviderConfiguration(typeof(EngineAudio))]
public sealed class EngineAudio_Configuration : PauseConfiguration
{
    public override string Name => nameof(EngineAudio);
}

[ProviderConfiguration(typeof(EngineDeviceCursor))]
public sealed class EngineDeviceCursor_Configuration : PauseConfiguration
{
    public override string Name => nameof(EngineDeviceCursor);
}

[ProviderConfiguration(typeof(EngineTimeScale))]
public sealed class EngineTimeScale_Configuration : PauseConfiguration
{
    public override string Name => nameof(EngineTimeScale);
}
