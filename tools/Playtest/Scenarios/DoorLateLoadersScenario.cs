namespace Trundle.Playtest.Scenarios;

using Trundle.Engine.Networking;
using Trundle.Playtest.Door;

/// <summary>
/// Peers from 20 machines that greet and bring back every answer as a game does, say that they have loaded just
/// before their time runs out, and leave at once to ask again: none fails to load, and none stays a player. Against
/// the built game in its own process while three honest guests join; see <see cref="DoorRun"/>.
/// </summary>
public sealed class DoorLateLoadersScenario : Scenario
{
    private const int Machines = 20;
    private const float BoundSeconds = 10;

    // Well within a loading guest's time, on a host that is slow to answer too.
    private const float LoadAfterSeconds = NetworkServer.HandshakeSeconds - 1;

    public override string Name => "door-late-loaders";

    public override bool IsLong => true;

    protected override void Play(GameDriver game) =>
        DoorRun.Play(Name, BoundSeconds, outside => new MachinesAttack(outside, Machines, LoadAfterSeconds));
}
