namespace Trundle.Engine.Scenes;

/// <summary>The recipe of a scene: the builder fills its one root object.</summary>
public sealed record SceneDefinition(string Name, Action<SceneObject> Build) : IAsset;

/// <summary>A set of object trees that are unloaded together.</summary>
public sealed class Scene(string name)
{
    private readonly List<SceneObject> _roots = [];

    public string Name => name;
    public bool IsLoaded { get; private set; } = true;
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Unload()
    {
        while (_roots.Count > 0)
        {
            var root = _roots[^1];
            _roots.RemoveAt(_roots.Count - 1);
            root.DestroyNow();
            root.Transform.Disband();
        }

        IsLoaded = false;
    }
}
