/*
 * Each tick copies position, rotation or both from a source entity's object to its follower, as
 * the flags in CopyTransformComp choose. Once the source is dead the component is removed, and the
 * follower stays where it was last put.
 */
namespace Features.Framework.Core;

/// <summary>Makes an object take another's position or rotation for as long as that one lives.</summary>
public sealed class CopyTransformSystem : UpdateSystem
{
    private Query _followers = null!;
    private Store<CopyTransformComp> _copies = null!;
    private Store<SceneObjectComp> _sceneObjects = null!;

    public override void OnSystemSetup()
    {
        _followers = World.Query().With<CopyTransformComp>().With<SceneObjectComp>().Build();
        _copies = World.Store<CopyTransformComp>();
        _sceneObjects = World.Store<SceneObjectComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var follower in _followers)
        {
            var copy = _copies.Get(follower);
            // The query ensures a SceneObjectComp on the follower only; the living source needs
            // one too.
            if (copy.Entity.IsAlive)
                Copy(copy, _sceneObjects.Get(copy.Entity).Transform, _sceneObjects.Get(follower).Transform);
            else
                _copies.Remove(follower);
        }
    }

    private static void Copy(in CopyTransformComp copy, Transform source, Transform target)
    {
        if (copy.CopyPosition)
            target.Position = source.Position;

        // This flag wins over CopyRotation: a target at (10, 20, 0) and a source with Y 90 give
        // (10, 90, 0).
        if (copy.CopyOnlyYRotation)
            target.Rotation = Rotations.Euler(target.Rotation.ToEuler() with { Y = source.Rotation.ToEuler().Y });
        else if (copy.CopyRotation)
            target.Rotation = source.Rotation;
    }
}
