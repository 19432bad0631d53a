/*
 * For every ExplosionRequest this collects the colliders within the radius and handles them one by
 * one. Each collider is traced to its ragdoll: a bone of an active ragdoll is pushed directly,
 * while a ragdoll not yet active gets a request to be activated and thrown.
 */
namespace Features.Gameplay.Explosions;

using Features.Framework.Physics;
using Features.Gameplay.Ragdoll;
using Trundle.Engine.Physics;

/// <summary>Throws the characters within an explosion's reach, and pushes the bones of those already down.</summary>
public sealed class ExplosionSystem : UpdateSystem
{
    /// <summary>
    /// Size of the shared buffer, and so the most colliders that one explosion can affect.
    /// </summary>
    private const int MostColliders = 20;
    private const float BonePushFactor = 1.25f;

    private static readonly LayerMask Targets = GameLayers.Characters | GameLayers.Ragdolls;

    private readonly Collider[] _caught = new Collider[MostColliders];

    private Query _explosions = null!;
    private Store<ExplosionRequest> _explosion = null!;
    private Store<Ragdoll> _ragdoll = null!;
    private Store<RagdollOwner> _owner = null!;
    private Store<RagdollActive> _active = null!;
    private Store<ActivateRagdollSelfRequest> _activate = null!;

    public override void OnSystemSetup()
    {
        _explosions = World.Query().With<ExplosionRequest>().Build();
        _explosion = World.Store<ExplosionRequest>();
        _ragdoll = World.Store<Ragdoll>();
        _owner = World.Store<RagdollOwner>();
        _active = World.Store<RagdollActive>();
        _activate = World.Store<ActivateRagdollSelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _explosions)
        {
            var explosion = _explosion.Get(entity);
            var count = Runtime.Current.Physics.OverlapSphere(explosion.Position, explosion.Radius, _caught, Targets);
            // The buffer is reused, so entries from count onwards may be left over from an earlier
            // explosion.
            foreach (var collider in _caught.AsSpan(0, count))
                Blast(collider, explosion);
        }
    }

    private void Blast(Collider collider, in ExplosionRequest explosion)
    {
        var ragdoll = RagdollOf(collider);
        // Only the direction depends on where the collider is; distance does not weaken the blast.
        // An offset of (3, 0, 4) with power 10 gives (6, 0, 8), and a bone of an active ragdoll
        // gets 1.25 times that, (7.5, 0, 10).
        var impulse = (collider.Transform.Position - explosion.Position).Normalized() * explosion.Power;
        if (_active.Has(ragdoll))
            collider.Body?.AddForce(impulse * BonePushFactor, ForceMode.VelocityChange);
        else
            _activate.Throw(ragdoll, impulse);
    }

    /// <summary>The ragdoll that a bone or a character belongs to; no entity for any other collider.</summary>
    private Entity RagdollOf(Collider collider)
    {
        var entity = collider.Object.Find<ColliderSceneEntity>()?.sceneEntity.Entity ?? default;
        // An entity with a Ragdoll is itself the answer; one with a RagdollOwner only refers to
        // it.
        if (_ragdoll.Has(entity))
            return entity;
        return _owner.Has(entity) ? _owner.Get(entity).Ragdoll : default;
    }
}
