namespace Trundle.Playtest.Scenarios;

using Trundle.Playtest.Door;

/// <summary>
/// The door's run with no attacker: how long three honest guests take to their characters on this machine, by which
/// to read the other runs.
/// </summary>
public sealed class DoorQuietScenario : Scenario
{
    private const float BoundSeconds = 10;

    public override string Name => "door-quiet";

    public override bool IsLong => true;

    protected override void Play(GameDriver game) => DoorRun.Play(Name, BoundSeconds, _ => new NoAttack());

    private sealed class NoAttack : IDoorAttack
    {
        public void Step()
        {
        }

        public string Figures() => "none";

        public void Dispose()
        {
        }
    }
}
