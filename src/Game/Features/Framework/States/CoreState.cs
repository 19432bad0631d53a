/*
 * Holds the persistent states and moves them to and from one nested dictionary, keyed by class
 * name. States and save may arrive in either order: FromDict applies what it can and puts the rest
 * aside, and Add hands a state its waiting part. A change in a state is passed on as
 * SaveRequested.
 */
namespace Features.Framework.States;

using System.Diagnostics.CodeAnalysis;

/// <summary>All persistent states, by the short name of their class.</summary>
public sealed class CoreState
{
    private readonly OrderedDictionary<string, IState> _states = [];
    private readonly Dictionary<string, Dictionary<string, object?>> _awaitingStateDicts = [];

    public event Action? SaveRequested;

    /// <summary>Raised when a save has been applied to all states.</summary>
    public event Action? Restored;

    /// <summary>
    /// The key comes from the runtime class, not from T, so renaming a state's class cuts it off
    /// from its saved part, and two states must not share a short name.
    /// </summary>
    public void Add<T>(T state) where T : IState
    {
        state.Changed += StateOnChanged;
        var name = state.GetType().Name;
        _states[name] = state;
        if (_awaitingStateDicts.Remove(name, out var saved))
            state.FromDict(saved);
    }

    /// <summary>
    /// Looks up by the name of T itself, so T must be the concrete class; an interface or base
    /// class finds nothing.
    /// </summary>
    public bool TryGetState<T>([NotNullWhen(true)] out T? state) where T : class, IState =>
        (state = _states.GetValueOrDefault(typeof(T).Name) as T) is not null;

    public Dictionary<string, object?> ToDict() =>
        _states.ToDictionary(entry => entry.Key, entry => (object?)entry.Value.ToDict());

    public void FromDict(Dictionary<string, object?> dict)
    {
        foreach (var (name, value) in dict)
        {
            if (value is not Dictionary<string, object?> saved)
                continue;

            if (_states.TryGetValue(name, out var state))
                state.FromDict(saved);
            else
                _awaitingStateDicts[name] = saved;
        }

        Restored?.Invoke();
    }

    private void StateOnChanged() => SaveRequested?.Invoke();
}

/// <summary>Hands the states to code that is not injected.</summary>
public struct CoreStateHolder
{
    public CoreState CoreState;
}
