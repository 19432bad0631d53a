namespace Trundle.Playtest.Scenarios;

using Trundle.Playtest.Door;

/// <summary>
/// One machine with many sockets, and one socket with many greetings that brings back every ticket, against the built
/// game in its own process while three honest guests join from another machine; see <see cref="DoorRun"/>.
/// </summary>
public sealed class DoorOneSocketScenario : Scenario
{
    private const float BoundSeconds = 10;

    public override string Name => "door-one-socket";

    public override bool IsLong => true;

    protected override void Play(GameDriver game) =>
        DoorRun.Play(Name, BoundSeconds, outside => new OneSocketAttack(outside));
}
