namespace Trundle.Engine.Scenes;

/// <summary>Holds the active scene and the persistent one, and swaps the active scene on request.</summary>
public sealed class SceneDirector
{
    private readonly Queue<SceneObject> _doomed = new();

    /// <summary>Never missing: between two loaded scenes it is an empty, nameless one.</summary>
    public Scene Active { get; private set; } = new("");

    public Scene Persistent { get; } = new("Persistent");

    /// <summary>Whether loads collect the heap, which halts every other game in the process too.</summary>
    public bool CollectsOnLoad { get; set; }

    /// <summary>Every object of both scenes; for tools and tests, too slow for a tick.</summary>
    public IEnumerable<SceneObject> AllObjects => Persistent.Roots.Concat(Active.Roots).SelectMany(root => root.Tree());

    internal BehaviourScheduler Behaviours { get; } = new();

    /// <summary>The load hook: raised once, when the first scene is about to load.</summary>
    public event Action? BeforeFirstScene;

    /// <summary>Replaces the active scene, at once. All the new objects wake together.</summary>
    public Scene Load(SceneDefinition definition)
    {
        var loadHooks = BeforeFirstScene;
        BeforeFirstScene = null;
        loadHooks?.Invoke();

        Active.Unload();
        var scene = Active = new Scene(definition.Name);
        SceneObject.Build(definition.Name, null, definition.Build);
        return scene;
    }

    /// <summary>Replaces the active scene, in the next frame, by the one at an address.</summary>
    public async Task<Scene> LoadAsync(AssetRef address)
    {
        var definition = await Runtime.Current.Assets.LoadAsync<SceneDefinition>(address);

        // With no scene in it the heap is quick to collect, and the new scene reuses the memory of the old one.
        Active.Unload();
        Active = new Scene("");
        CollectGarbage();
        var scene = Load(definition);

        // The first collection after a load moves the whole new scene. Here it is part of the wait, not a stutter.
        CollectGarbage(youngestFirst: true);
        return scene;
    }

    public async Task UnloadAsync(Scene scene)
    {
        await Flow.NextFrame();
        if (scene != Active)
            return;

        scene.Unload();
        Active = new Scene("");
    }

    internal void Doom(SceneObject target) => _doomed.Enqueue(target);

    internal void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var target))
            target.DestroyNow();
    }

    internal void DestroyEverything()
    {
        Active.Unload();
        Persistent.Unload();
    }

    /// <summary>
    /// A collection moves what it keeps up by one generation. The youngest objects, collected first, then reach the
    /// oldest with the rest, and are counted in the room that the full collection leaves for them, instead of being
    /// moved there in play, where they would use that room up.
    /// </summary>
    private void CollectGarbage(bool youngestFirst = false)
    {
        if (!CollectsOnLoad)
            return;
        if (youngestFirst)
            GC.Collect(0);
        GC.Collect();
    }
}
