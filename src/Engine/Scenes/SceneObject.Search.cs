namespace Trundle.Engine.Scenes;

// Searches start at the object itself and include inactive objects.
public sealed partial class SceneObject
{
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                return match;
        }

        return null;
    }

    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    public T? FindInChildren<T>() where T : class
    {
        var match = Find<T>();
        for (var i = 0; match is null && i < Transform.Children.Count; i++)
            match = Transform.Children[i].Object.FindInChildren<T>();

        return match;
    }

    public List<T> AllInChildren<T>() where T : class => [.. Tree().SelectMany(node => node._behaviours.OfType<T>())];

    /// <summary>The first object of that name below this one, at any depth.</summary>
    public SceneObject? FindChild(string name) => Tree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Transform.Children.Count - 1; i >= 0; i--)
                pending.Push(node.Transform.Children[i].Object);
        }
    }
}
