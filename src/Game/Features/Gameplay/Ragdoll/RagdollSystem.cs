/*
 * Finds rigs that have no RagdollReady yet, makes their bones non-physical and rebinds the
 * animator. The marker added last takes a rig out of the query, so it is prepared once.
 */
namespace Features.Gameplay.Ragdoll;

/// <summary>Puts each new rig into its animated state.</summary>
public sealed class RagdollSystem : UpdateSystem
{
    private Query _newRagdolls = null!;
    private Store<Ragdoll> _ragdoll = null!;
    private Store<RagdollReady> _ready = null!;

    public override void OnSystemSetup()
    {
        _newRagdolls = World.Query().With<Ragdoll>().Without<RagdollReady>().Build();
        _ragdoll = World.Store<Ragdoll>();
        _ready = World.Store<RagdollReady>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _newRagdolls)
        {
            ref var ragdoll = ref _ragdoll.Get(entity);
            ragdoll.SetBonesPhysical(false);
            ragdoll.animator.Rebind();
            // RagdollToggle's queries ask for this marker too.
            _ready.Add(entity);
        }
    }
}
