/*
 * Compares the height of each watched object with its own limit on every tick and adds Killed at
 * or below it: with a limit of -10, a height of exactly -10 counts. The query excludes Killed, so
 * an entity is marked once.
 */
namespace Features._TheGame.Specific.DespawnConditions;

using Features.Framework.Core;

/// <summary>Marks what has fallen out of the level as killed.</summary>
public sealed class KillOnYSystem : UpdateSystem
{
    private Query _watched = null!;
    private Store<KillOnY> _limits = null!;
    private Store<SceneObjectComp> _objects = null!;

    public override void OnSystemSetup()
    {
        _watched = World.Query().With<KillOnY>().With<SceneObjectComp>().Without<Killed>().Build();
        _limits = World.Store<KillOnY>();
        _objects = World.Store<SceneObjectComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _watched)
        {
            if (_objects.Get(entity).Transform.Position.Y <= _limits.Get(entity).yMinLimit)
                entity.Add<Killed>();
        }
    }
}
