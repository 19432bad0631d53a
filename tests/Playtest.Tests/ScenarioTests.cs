namespace Trundle.Playtest.Tests;

/// <summary>
/// Plays every short scenario without a window. Test classes run side by side but a theory's rows do not, so the
/// scenarios are dealt out over several classes.
/// </summary>
public static class ScenarioTests
{
    private const int Lanes = 4;

    public static TheoryData<string> NamesOf(int lane) =>
        [.. Scenario.All().Where(each => !each.IsLong).Where((_, i) => i % Lanes == lane).Select(each => each.Name)];

    private static void Play(string name) => Scenario.All().Single(each => each.Name == name).Run(new());

    public sealed class Lane0
    {
        [Theory]
        [MemberData(nameof(NamesOf), 0, MemberType = typeof(ScenarioTests))]
        public void Passes(string name) => Play(name);
    }

    public sealed class Lane1
    {
        [Theory]
        [MemberData(nameof(NamesOf), 1, MemberType = typeof(ScenarioTests))]
        public void Passes(string name) => Play(name);
    }

    public sealed class Lane2
    {
        [Theory]
        [MemberData(nameof(NamesOf), 2, MemberType = typeof(ScenarioTests))]
        public void Passes(string name) => Play(name);
    }

    public sealed class Lane3
    {
        [Theory]
        [MemberData(nameof(NamesOf), 3, MemberType = typeof(ScenarioTests))]
        public void Passes(string name) => Play(name);
    }
}
