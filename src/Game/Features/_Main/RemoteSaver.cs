namespace Features._Main;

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

        if (ReadCopies(states, stored) is not { } copies)
            return null;

        _failures.Succeeded(Reading);
        return [.. states.Where(state => !copies.TryGetValue(state, out var copy) || Apply(state, copy))];
    }

    /// <summary>All of them or none, so that a damaged one leaves every state as it was.</summary>
    private Dictionary<IRemoteState, Dictionary<string, object?>>? ReadCopies(
        List<IRemoteState> states, StorageObject[] stored)
    {
        var copies = new Dictionary<IRemoteState, Dictionary<string, object?>>();
        foreach (var found in stored)
        {
            if (states.Find(state => state.Collection == found.Collection && state.Key == found.Key) is not { } state)
                continue;

            if (SaveJson.Parse(found.Value) is not { } copy)
            {
                _failures.Report(Reading, $"The server's copy of {state.GetType().FullName} is damaged.", TriedAgain);
                return null;
            }

            copies[state] = copy;
        }

        return copies;
    }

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
