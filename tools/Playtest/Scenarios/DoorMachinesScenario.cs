namespace Trundle.Playtest.Scenarios;

using Trundle.Playtest.Door;

/// <summary>
/// Peers from 20 machines that greet, bring back every ticket and never load, against the built game in its own
/// process while three honest guests join; see <see cref="DoorRun"/>.
/// </summary>
public sealed class DoorMachinesScenario : Scenario
{
    private const int Machines = 20;
    private const float BoundSeconds = 10;

    public override string Name => "door-machines";

    public override bool IsLong => true;

    protected override void Play(GameDriver game) =>
        DoorRun.Play(Name, BoundSeconds, outside => new MachinesAttack(outside, Machines));
}
