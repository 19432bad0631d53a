namespace Features.Sfx.AudioSystem;

/// <summary>A behaviour of which each runtime keeps one through all scenes. A second one destroys itself.</summary>
public abstract class PersistentSingleton<T> : SceneBehaviour where T : PersistentSingleton<T>, new()
{
    public bool AutoUnparentOnCreate = true;

    /// <summary>Found in the scenes, or else made, if there is none yet.</summary>
    public static T Instance => Recorded = TryGetInstance()
        ?? Runtime.Current.Scenes.AllObjects.Select(found => found.Find<T>()).FirstOrDefault(IsPresent)
        ?? new SceneObject($"{typeof(T).Name} Auto-Generated").Add<T>();

    public static bool HasInstance => IsPresent(Recorded);

    private static T? Recorded
    {
        get => Runtime.Current.Module<Record>().Instance;
        set => Runtime.Current.Module<Record>().Instance = value;
    }

    public static T? TryGetInstance() => HasInstance ? Recorded : null;

    protected override void OnWake()
    {
        if (AutoUnparentOnCreate)
            Transform.SetParent(null);

        if (HasInstance && Recorded != this)
        {
            Object.Destroy();
            return;
        }

        Recorded = (T)this;
        Object.SurviveSceneLoads();
    }

    private static bool IsPresent(T? candidate) => candidate is { IsDestroyed: false };

    private sealed class Record : RuntimeModule
    {
        public T? Instance { get; set; }
    }
}
