/*
 * Runs a repeating cycle of rest and eruption from one timer, which wraps after the rest plus two
 * seconds. The time left until the strike decides both whether the obstacle is on and which spray
 * the jet shows.
 */
namespace Trundle.Content.Tracks;

using Features._TheGame.Obstacles;
using Trundle.Engine.Rendering;

/// <summary>Switches a trigger obstacle on and off with its jet, which bubbles a warning before it blows.</summary>
public sealed class Geyser(ObstacleProvider obstacle, ParticleEmitter jet, float restSeconds) : TimedObstacle
{
    private const float BlowSeconds = 2;
    private const float WarningSeconds = 1;

    private static readonly Spray Blowing = new(DropsPerSecond: 70, Speed: (8, 12));
    private static readonly Spray Bubbling = new(DropsPerSecond: 22, Speed: (2, 3.5f));

    private float _seconds;

    public override float SecondsUntilItStrikes => MathF.Max(0, restSeconds - _seconds);

    protected override void OnUpdate()
    {
        // With a rest of 3 s the cycle takes 5: quiet until 2, bubbling until 3, then blowing. The
        // warning is part of the rest, so a rest under a second is all warning.
        _seconds = (_seconds + Runtime.Clock.DeltaTime) % (restSeconds + BlowSeconds);
        obstacle.Enabled = SecondsUntilItStrikes == 0;
        var isAboutToBlow = SecondsUntilItStrikes < WarningSeconds;
        (jet.Rate, jet.Speed) = obstacle.Enabled ? Blowing : isAboutToBlow ? Bubbling : default;
    }

    private readonly record struct Spray(float DropsPerSecond, (float Min, float Max) Speed);
}
