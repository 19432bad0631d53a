namespace Trundle.Playtest;

/// <summary>A script that plays the shipped game through what a player has.</summary>
public abstract class Scenario
{
    public static IReadOnlyList<Type> Types { get; } =
        [.. typeof(Scenario).Assembly.GetTypes().Where(type => type.BaseType == typeof(Scenario))];

    public abstract string Name { get; }

    /// <summary>Too long for every test run, so it is only played on request.</summary>
    public virtual bool IsLong => false;

    public static IEnumerable<Scenario> All() =>
        Types.Select(type => (Scenario)Activator.CreateInstance(type)!).OrderBy(scenario => scenario.Name);

    /// <exception cref="ScenarioFailure">The game did not do what the scenario expects.</exception>
    public void Run(PlaytestOptions options)
    {
        using var game = new GameDriver(options);
        try
        {
            Play(game);
            game.FailOnUnexpectedErrors();
        }
        catch (ScenarioFailure) when (game.IsRunning)
        {
            game.Screenshot("failure");
            throw;
        }
    }

    protected abstract void Play(GameDriver game);
}

public sealed class ScenarioFailure(string message) : Exception(message);
