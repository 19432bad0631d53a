namespace Features._Main;

using System.Collections;
using System.Text.Json;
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

    public async Task<bool> Save(List<IRemoteState> states)
    {
        if (!IsConnected)
            return false;

        StorageObject[] objects =
        [
            .. states.Select(state =>
                new StorageObject(state.Collection, state.Key, SaveJson.Serialize(state.ToDict()))),
        ];
        var replacing = states.FindAll(_damaged.Contains);
        try
        {
            await client.Instance.WriteObjectsAsync(session.Instance, objects);
        }
        catch (Exception error) when (GameServerFailures.IsServers(error))
        {
            _failures.Report(Sending, error.Message, TriedAgain);
            return false;
        }

        _failures.Succeeded(Sending);
        if (replacing.Count > 0)
        {
            _damaged.RemoveAll(replacing.Contains);
            var replaced = replacing.Count == 1 ? "has replaced it" : "have replaced them";
            Log.Warning($"The game server's {Copies(replacing)} could not be read, and this game's {replaced}.");
        }

        return true;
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
            else if (Apply(state, copy))
            {
                behind.Add(state);
            }
        }

        if (_damaged.Count > 0)
            Log.Info($"The game server's {Copies(_damaged)} cannot be read, so the game sends its own.");

        return behind;
    }

    private static string Copies(List<IRemoteState> states) =>
        (states.Count == 1 ? "copy of " : "copies of ") + string.Join(" and ", states.Select(Name));

    private static string Name(IRemoteState state) => state.GetType().FullName ?? state.Collection;

    /// <summary>
    /// The copy as the state's dictionary, or null when it is not one: a text that is not a JSON object, or one that
    /// holds a value of another kind under a key of the state. Read field by field, such a copy would put nothing in
    /// place of what the game has, and would pass for one as new as the state.
    /// </summary>
    private static Dictionary<string, object?>? ReadCopy(IRemoteState state, string text)
    {
        if (SaveJson.Parse(text) is not { } copy)
            return null;

        foreach (var (key, value) in state.ToDict())
        {
            if (value is not null && copy.GetValueOrDefault(key) is { } stored && KindOf(stored) != KindOf(value))
                return null;
        }

        return copy;
    }

    /// <summary>What the save's JSON makes of a value, whatever its width; any other value is text.</summary>
    private static JsonValueKind KindOf(object value) => value switch
    {
        bool => JsonValueKind.True,
        string => JsonValueKind.String,
        IDictionary => JsonValueKind.Object,
        IEnumerable => JsonValueKind.Array,
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
            JsonValueKind.Number,
        _ => JsonValueKind.String,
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
