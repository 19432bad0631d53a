namespace Features.Framework.Core;

/// <summary>Instantiates blueprints and binds each new object to its entity.</summary>
public sealed class BlueprintFactory : SceneBehaviour
{
    private World _world = null!;
    private Store<SpawnBind> _binds = null!;
    private Store<SceneObjectComp> _sceneObjects = null!;

    /// <summary>The factory itself, until a scene names a parent and again once that scene is gone.</summary>
    public Transform DefaultParent
    {
        get => field is { Object.IsDestroyed: false } ? field : Transform;
        set;
    }

    public void SetWorld(World world)
    {
        _world = world;
        _binds = world.Store<SpawnBind>();
        _sceneObjects = world.Store<SceneObjectComp>();
    }

    public async Task Spawn(SpawnBlueprintRequest request)
    {
        var parent = request.UseParentTransform ? request.ParentTransform : DefaultParent;
        var blueprint = request.UseRef
            ? await Runtime.Assets.LoadAsync<Blueprint>(request.BlueprintRef)
            : request.Blueprint ?? throw new InvalidOperationException("The spawn request names no blueprint.");

        // Whatever was to hold the object went away meanwhile, and would have taken the object with it.
        var finalParent = request.UseReparent ? request.ParentTransform : parent;
        if (parent is { Object.IsDestroyed: true } || finalParent is { Object.IsDestroyed: true })
            return;

        var instance = request.UseParentTransform
            ? blueprint.Instantiate(parent)
            : blueprint.Instantiate(request.Position, request.Rotation, parent);
        if (request.UseReparent && !request.UseParentTransform)
            instance.Transform.SetParent(request.ParentTransform);

        ProcessSceneObject(request, instance);
    }

    private void ProcessSceneObject(in SpawnBlueprintRequest request, SceneObject instance)
    {
        var provider = instance.Get<EntityProvider>();
        if (!_world.IsAlive(provider.Entity))
            return;

        if (request.Bind && _world.IsAlive(request.BindEntity))
            _binds.Set(request.BindEntity, new SpawnBind { SpawnedEntity = provider.Entity });

        _sceneObjects.Set(provider.Entity, SceneObjectComp.Of(provider));
    }
}
