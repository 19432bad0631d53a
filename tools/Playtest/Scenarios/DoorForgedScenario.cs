namespace Trundle.Playtest.Scenarios;

using Trundle.Playtest.Door;

/// <summary>
/// Forged requests against the built game in its own process, some in the name of the guests' own machine, while
/// three honest guests join; see <see cref="DoorRun"/>.
/// </summary>
public sealed class DoorForgedScenario : Scenario
{
    private const float BoundSeconds = 10;

    public override string Name => "door-forged";

    public override bool IsLong => true;

    protected override void Play(GameDriver game) => DoorRun.Play(Name, BoundSeconds, ForgedAttack.TryStart);
}
