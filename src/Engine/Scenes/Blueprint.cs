namespace Trundle.Engine.Scenes;

/// <summary>A recipe for a tree of scene objects. The builder always works at the origin, without a parent.</summary>
public sealed class Blueprint(string name, Action<SceneObject> build) : IAsset
{
    public string Name => name;

    /// <summary>Makes an instance that keeps the blueprint's own local placement.</summary>
    /// <param name="prepare">Runs on the finished tree, before any of its behaviours wakes.</param>
    public SceneObject Instantiate(Transform? parent = null, Action<SceneObject>? prepare = null) =>
        SceneObject.Build(name, null, root =>
        {
            build(root);
            root.Transform.SetParent(parent, keepWorldPose: false);
            prepare?.Invoke(root);
        });

    /// <summary>Makes an instance at a pose in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, root => root.Transform.SetPose(position, rotation));

    public override string ToString() => name;
}
