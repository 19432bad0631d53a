namespace Trundle.Playtest.Tests;

/// <summary>Plays every short scenario without a window.</summary>
public sealed class ScenarioTests
{
    public static TheoryData<string> Names => [.. Scenario.All().Where(each => !each.IsLong).Select(each => each.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void ScenarioPasses(string name) => Scenario.All().Single(each => each.Name == name).Run(new());
}
