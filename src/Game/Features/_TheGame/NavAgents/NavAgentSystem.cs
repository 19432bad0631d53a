namespace Features._TheGame.NavAgents;

using Features.Gameplay.Seat;

/// <summary>Keeps the agent of a seated character from planning a way back to where it last walked.</summary>
public sealed class NavAgentSystem : UpdateSystem
{
    private Query _seated = null!;
    private Store<NavAgent> _agents = null!;

    public override void OnSystemSetup()
    {
        _seated = World.Query().With<NavAgent>().With<SittingInPlace>().Build();
        _agents = World.Store<NavAgent>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _seated)
            _agents.Get(entity).Agent.ResetPath();
    }
}
