namespace Features.Framework.States;

/// <summary>A versioned state ends its overrides with a call of the base; any other leaves that call out.</summary>
public abstract class BaseState : IState
{
    public const string VersionKey = "_v";

    public long Version { get; set; }
    public Signal<bool> Loaded { get; } = new();

    /// <summary>Reused by every <see cref="ToDict"/>.</summary>
    protected Dictionary<string, object?> Dict { get; } = [];

    public event Action? Changed;

    public long ParseVersion(Dictionary<string, object?> dict) =>
        Math.Clamp(dict.GetLong(VersionKey), -SavedValues.LongCountLimit, SavedValues.LongCountLimit);

    public void MarkDirty()
    {
        Changed?.Invoke();
        Version++;
    }

    public virtual Dictionary<string, object?> ToDict()
    {
        Dict[VersionKey] = Version;
        return Dict;
    }

    public virtual void FromDict(Dictionary<string, object?> dict)
    {
        Version = ParseVersion(dict);
        Loaded.Fire(true);
    }
}
