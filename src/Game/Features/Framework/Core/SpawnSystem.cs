namespace Features.Framework.Core;

/// <summary>Hands spawn requests to the factory; one with a cool-down waits it out.</summary>
public sealed class SpawnSystem(BlueprintFactory factory) : UpdateSystem
{
    private Query _spawnRequests = null!;
    private Query _parentRequests = null!;

    public override void OnSystemSetup()
    {
        _spawnRequests = World.Query().With<SpawnBlueprintRequest>().Without<IgnoreComp>().Build();
        _parentRequests = World.Query().With<SetDefaultSpawnParentRequest>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var request in _parentRequests)
            factory.DefaultParent = request.Get<SetDefaultSpawnParentRequest>().transform;

        foreach (var request in _spawnRequests)
        {
            factory.Spawn(request.Get<SpawnBlueprintRequest>()).Forget();
            World.RemoveEntity(request);
        }
    }
}
