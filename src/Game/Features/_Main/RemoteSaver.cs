namespace Features._Main;

using Features.Framework.Core;
using Features.Framework.States;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;

/// <summary>Keeps each remote state as one storage object on the game server.</summary>
public sealed class RemoteSaver(SimpleProvider<Session> session, SimpleProvider<GameServerClient> client) : IRemoteSaver
{
    private bool IsConnected => session.IsSet && client.IsSet;

    public void Save(List<IRemoteState> states)
    {
        if (!IsConnected)
            return;

        var objects = states.Select(state =>
            new StorageObject(state.Collection, state.Key, SaveJson.Serialize(state.ToDict())));
        client.Instance.WriteObjectsAsync(session.Instance, [.. objects]).Forget();
    }

    public async Task LoadAsync(List<IRemoteState> states)
    {
        await Flow.Until(() => IsConnected);
        var ids = states.Select(state => new StorageObjectId(state.Collection, state.Key, session.Instance.UserId));
        foreach (var stored in await client.Instance.ReadObjectsAsync(session.Instance, [.. ids]))
        {
            if (states.Find(state => state.Collection == stored.Collection && state.Key == stored.Key) is { } state)
                Apply(state, stored.Value);
        }
    }

    private static void Apply(IRemoteState state, string json)
    {
        var name = state.GetType().FullName;
        var remote = SaveJson.Parse(json) ?? throw new InvalidDataException($"The server's copy of {name} is damaged.");
        var remoteVersion = state.ParseVersion(remote);
        if (remoteVersion < state.Version && !state.MergesOnLoad)
        {
            Log.Info($"Local version is bigger for state {name} ({state.Version} > {remoteVersion})");
            return;
        }

        state.FromDict(remote);
        Log.Info($"Restored {name}");
    }
}
