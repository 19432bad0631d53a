namespace Trundle.Playtest.Scenarios;

using Trundle.Playtest.Soak;

/// <summary>Half an hour of random play for each of several seeds, counted up from the one in the options.</summary>
public sealed class SoakScenario : Scenario
{
    public override string Name => "soak";

    public override bool IsLong => true;

    protected override void Play(GameDriver game)
    {
        for (var seed = game.Options.Seed; seed < game.Options.Seed + game.Options.Seeds; seed++)
        {
            using var installation = new GameDriver(game.Options with { Seed = seed });
            new SoakRun(installation).Play();
        }
    }
}
