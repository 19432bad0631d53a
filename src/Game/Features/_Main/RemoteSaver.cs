namespace Features._Main;

using System.Collections;
using Features.Framework.Core;
using Features.Framework.States;
using Features.Gameplay.MetaGame;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;

/// <summary>Keeps each remote state as one storage object on the game server.</summary>
public sealed class RemoteSaver(SimpleProvider<Session> session, SimpleProvider<GameServerClient> client) : IRemoteSaver
{
    private const string Sending = "Sending the save to the game server";
    private const string Reading = "Reading the save from the game server";
    private const string TriedAgain = "It is tried again later.";

    private readonly GameServerFailures _failures = Runtime.Current.Module<GameServerFailures>();

    /// <summary>The states whose copy on the server could not be read and has not been replaced yet.</summary>
    private readonly List<IRemoteState> _damaged = [];

    private bool IsConnected => session.IsSet && client.IsSet;

    public async Task<List<IRemoteState>> Save(List<IRemoteState> states)
    {
        if (!IsConnected)
            return [.. states];

        var replacing = states.FindAll(_damaged.Contains);
        List<IRemoteState> left;
        try
        {
            left = await SaveTogether(states);
        }
        catch (Exception error) when (GameServerFailures.IsServers(error))
        {
            _failures.Report(Sending, error.Message, TriedAgain);
            return [.. states];
        }

        _failures.Succeeded(Sending);
        replacing.RemoveAll(left.Contains);
        if (replacing.Count > 0)
        {
            _damaged.RemoveAll(replacing.Contains);
            var replaced = replacing.Count == 1 ? "has replaced it" : "have replaced them";
            Log.Warning($"The game server's {Copies(replacing)} could not be read, and this game's {replaced}.");
        }

        return left;
    }

    public async Task<List<IRemoteState>?> LoadAsync(List<IRemoteState> states)
    {
        await Flow.Until(() => IsConnected);
        var ids = states.Select(state => new StorageObjectId(state.Collection, state.Key, session.Instance.UserId));
        StorageObject[] stored;
        try
        {
            stored = await client.Instance.ReadObjectsAsync(session.Instance, [.. ids]);
        }
        catch (Exception error) when (GameServerFailures.IsServers(error))
        {
            _failures.Report(Reading, error.Message, TriedAgain);
            return null;
        }

        _failures.Succeeded(Reading);
        var behind = new List<IRemoteState>();
        foreach (var state in states)
        {
            var found = Array.Find(stored, copy => copy.Collection == state.Collection && copy.Key == state.Key);
            if (found is null)
            {
                behind.Add(state);
            }
            else if (ReadCopy(state, found.Value) is not { } copy)
            {
                // One damaged copy must not hold back the others, nor stop this state from being saved.
                _damaged.Add(state);
                behind.Add(state);
            }
            else if (state.LeaveOutUnknown(copy) is > 0 and var unknown)
            {
                Log.Warning($"The game server's copy of {Name(state)} names {unknown} items that this game doesn't "
                    + "know, which it leaves out and replaces with its own.");
                Apply(state, copy);
                behind.Add(state);
            }
            else if (Apply(state, copy))
            {
                behind.Add(state);
            }
        }

        if (_damaged.Count > 0)
            Log.Info($"The game server's {Copies(_damaged)} cannot be read, so the game sends its own.");

        return behind;
    }

    /// <summary>A refusal of one copy, such as one too long or one more than the account has room for.</summary>
    private static bool IsRefused(GameServerException error) =>
        (int)error.Status is >= 400 and < 500 and not (401 or 403 or 408 or 429);

    private static string SendingOf(IRemoteState state) => $"Sending the copy of {Name(state)} to the game server";

    /// <summary>
    /// The states in one write. A batch is taken whole or not at all, so a refused one goes again state by state:
    /// a state that the server refuses must not keep the others from it.
    /// </summary>
    private async Task<List<IRemoteState>> SaveTogether(List<IRemoteState> states)
    {
        try
        {
            await Write(states);
            states.ForEach(state => _failures.Succeeded(SendingOf(state)));
            return [];
        }
        catch (GameServerException refusal) when (IsRefused(refusal) && states.Count > 1)
        {
            var left = new List<IRemoteState>();
            foreach (var state in states)
            {
                if (!await SaveAlone(state))
                    left.Add(state);
            }

            return left;
        }
        catch (GameServerException refusal) when (IsRefused(refusal))
        {
            _failures.Report(SendingOf(states[0]), refusal.Message, TriedAgain);
            return [.. states];
        }
    }

    private async Task<bool> SaveAlone(IRemoteState state)
    {
        try
        {
            await Write([state]);
            _failures.Succeeded(SendingOf(state));
            return true;
        }
        catch (GameServerException refusal) when (IsRefused(refusal))
        {
            _failures.Report(SendingOf(state), refusal.Message, TriedAgain);
            return false;
        }
    }

    // Each state's text is read as it is sent, so that the newest one goes.
    private Task Write(List<IRemoteState> states) =>
        client.Instance.WriteObjectsAsync(session.Instance, [.. states.Select(ToObject)]);

    private static StorageObject ToObject(IRemoteState state) =>
        new(state.Collection, state.Key, SaveJson.Serialize(state.ToDict()));

    private static string Copies(List<IRemoteState> states) =>
        (states.Count == 1 ? "copy of " : "copies of ") + string.Join(" and ", states.Select(Name));

    private static string Name(IRemoteState state) => state.GetType().FullName ?? state.Collection;

    /// <summary>
    /// The copy as the state's dictionary, or null when this game could not have written it: a text that is not a
    /// JSON object, or one that the state's reader would change in taking it, such as a value of another kind, a count
    /// below zero or an item listed twice. Taken, such a copy would put what the game never had in place of what it
    /// has, and would pass for one as new as the state. The bounds are the reader's own: the copy is read into a new
    /// state of the same type, which must write back what the copy holds under each of its keys.
    /// </summary>
    private static Dictionary<string, object?>? ReadCopy(IRemoteState state, string text)
    {
        if (SaveJson.Parse(text) is not { } copy)
            return null;

        var blank = (IRemoteState)Activator.CreateInstance(state.GetType())!;
        blank.FromDict(copy);
        var written = new Dictionary<string, object?>(blank.ToDict());

        // Some states count their version within a run and leave the saved one unread.
        written[BaseState.VersionKey] = state.ParseVersion(copy);
        return Holds(copy, written) ? copy : null;
    }

    /// <summary>
    /// Whether a value read from a copy is what was written, under each key that the writer has: a key that the copy
    /// lacks is read as the state's default, and one that only the copy has is left alone.
    /// </summary>
    private static bool Holds(object? read, object? written) => (read, written) switch
    {
        (Dictionary<string, object?> members, IDictionary writtenMembers) =>
            writtenMembers.Keys.Cast<string>().All(key =>
                !members.TryGetValue(key, out var member) || Holds(member, writtenMembers[key])),
        (_, IDictionary) => false,
        (_, string) => SaveJson.Serialize(read) == SaveJson.Serialize(written),
        (IList items, IEnumerable writtenItems) => writtenItems.Cast<object?>().ToList() is var list
            && list.Count == items.Count
            && list.Select((item, index) => Holds(items[index], item)).All(holds => holds),
        (_, IEnumerable) => false,
        _ => SaveJson.Serialize(read) == SaveJson.Serialize(written),
    };

    /// <summary>Whether the server's copy is behind the state, which then has to be sent.</summary>
    private static bool Apply(IRemoteState state, Dictionary<string, object?> remote)
    {
        var name = state.GetType().FullName;
        var remoteVersion = state.ParseVersion(remote);
        if (remoteVersion < state.Version && !state.MergesOnLoad)
        {
            Log.Info($"Local version is bigger for state {name} ({state.Version} > {remoteVersion})");
            return true;
        }

        state.FromDict(remote);
        Log.Info($"Restored {name}");

        // A merge keeps what only this side had.
        return !state.IsHeldBy(remote);
    }
}
