namespace Trundle.Playtest.Scenarios;

using Trundle.Playtest.Door;

/// <summary>
/// A joined guest that floods the built game in its own process with respawns and deltas while three honest guests
/// join; the honest guests say how their logs grew. See <see cref="DoorRun"/>.
/// </summary>
public sealed class DoorFloodScenario : Scenario
{
    private const float BoundSeconds = 10;

    public override string Name => "door-flood";

    public override bool IsLong => true;

    protected override void Play(GameDriver game) =>
        DoorRun.Play(Name, BoundSeconds, outside => new FloodAttack(outside, game));
}
