namespace Features._TheGame.Tutorial;

using Features.Framework.Core.Sdk;

/// <summary>Starts the tutorial unless it was finished in an earlier run, and clears it away at its end.</summary>
public sealed class TutorialSystem(TutorialState state, TutorialConfig config, ISdk sdk) : UpdateSystem
{
    private Query _tutorials = null!;

    public override void OnSystemSetup()
    {
        _tutorials = World.Query().With<Tutorial>().Build();
        if (!state.Finished)
            World.CreateEntity(new Tutorial { Steps = new TutorialSteps(state, World, config, sdk.Analytics) });
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _tutorials)
        {
            var steps = entity.Get<Tutorial>().Steps;
            if (!steps.Started)
                steps.Start();
            if (steps.Finished)
                World.RemoveEntity(entity);
        }
    }
}
