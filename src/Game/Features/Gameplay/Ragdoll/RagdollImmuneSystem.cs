/*
 * Counts down the time that ActiveRagdollSystem sets on a ragdoll, and removes the component when
 * it runs out.
 */
namespace Features.Gameplay.Ragdoll;

/// <summary>Ends the immunity that follows standing up.</summary>
public sealed class RagdollImmuneSystem : UpdateSystem
{
    private Query _immuneRagdolls = null!;
    private Store<RagdollImmune> _immune = null!;

    public override void OnSystemSetup()
    {
        _immuneRagdolls = World.Query().With<RagdollImmune>().Build();
        _immune = World.Store<RagdollImmune>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _immuneRagdolls)
        {
            // Taken by reference, so the countdown is written to the stored component. A time of 0
            // ends on the first tick.
            ref var immune = ref _immune.Get(entity);
            immune.Time -= deltaTime;
            if (immune.Time <= 0)
                _immune.Remove(entity);
        }
    }
}
