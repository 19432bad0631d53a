/*
 * Answers each use of a trigger with a SpawnBlueprintRequest on a new entity, leaving the spawning
 * itself to whatever handles that request.
 */
namespace Features._TheGame.Specific.ObjectSpawnTrigger;

using Features._TheGame.DistanceKeyTrigger;
using Features.Framework.Core;

public sealed class ObjectSpawnTriggerSystem : UpdateSystem
{
    private Query _used = null!;

    public override void OnSystemSetup() =>
        _used = World.Query().With<ObjectSpawnTrigger>().With<DistanceKeyTriggerActivatedSelfEvent>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _used)
        {
            var trigger = entity.Get<ObjectSpawnTrigger>();
            // The pose is read at the moment of use, so a spawn point that moves gives each object
            // its current place.
            World.CreateEntity(new SpawnBlueprintRequest
            {
                Blueprint = trigger.blueprint,
                Position = trigger.spawnPoint.Position,
                Rotation = trigger.spawnPoint.Rotation,
            });
        }
    }
}
