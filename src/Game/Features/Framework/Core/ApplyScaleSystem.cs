/*
 * Multiplies an object's local scale by its request's factor and removes the request, so it counts
 * once: 2 with a factor of 1.5 becomes 3.
 */
namespace Features.Framework.Core;

public sealed class ApplyScaleSystem : UpdateSystem
{
    private Query _requests = null!;

    public override void OnSystemSetup() =>
        _requests = World.Query().With<ScaleBySelfRequest>().With<SceneObjectComp>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _requests)
        {
            entity.Get<SceneObjectComp>().Transform.LocalScale *= entity.Get<ScaleBySelfRequest>().Scale;
            entity.Remove<ScaleBySelfRequest>();
        }
    }
}
