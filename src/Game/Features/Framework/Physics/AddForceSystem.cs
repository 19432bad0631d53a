namespace Features.Framework.Physics;

using Features.Framework.Core;
using Trundle.Engine.Physics;

/// <summary>Applies a requested force to the rigid body of an entity's object, if it has one.</summary>
public sealed class AddForceSystem : UpdateSystem
{
    private Query _pushed = null!;
    private Store<AddForceSelfRequest> _requests = null!;

    public override void OnSystemSetup()
    {
        _pushed = World.Query().With<AddForceSelfRequest>().With<SceneObjectComp>().Build();
        _requests = World.Store<AddForceSelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _pushed)
        {
            var request = _requests.Get(entity);
            entity.Get<SceneObjectComp>().SceneObject.Find<RigidBody>()?.AddForce(request.Force, request.Mode);
            _requests.Remove(entity);
        }
    }
}
