namespace Features._TheGame.PlayerSpawn;

using Features._TheGame.Player;
using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Trundle.Engine.Networking;

/// <summary>
/// Settles once for each player character whether this peer's own client plays it, from whom it was spawned for, so
/// that it stays so whoever controls the character's object: the host takes a rider's object over while it seats it,
/// and a new character is on the network before anyone controls it.
/// </summary>
public sealed class PlayedHereSystem(NetworkManager networkManager) : UpdateSystem
{
    private Query _unsettled = null!;
    private Query _localClients = null!;
    private Store<PlayerSettled> _settled = null!;
    private Store<PlayedHere> _playedHere = null!;

    public override void OnSystemSetup()
    {
        _unsettled = World.Query().With<PlayerCharacter>().Without<PlayerSettled>().Build();
        _localClients = World.Query().With<NetClient>().With<LocalClient>().Build();
        _settled = World.Store<PlayerSettled>();
        _playedHere = World.Store<PlayedHere>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var character in _unsettled)
        {
            if (IsPlayedHere(character) is not { } isHere)
                continue;

            if (isHere)
                _playedHere.Add(character);
            _settled.Add(character);
        }
    }

    /// <summary>Null while it is not known yet.</summary>
    private bool? IsPlayedHere(Entity character)
    {
        // The server goes by its own record, which no client's delta can change.
        if (networkManager.Server.IsStarted)
            return character.PlayerConnection() is { } connection ? connection.IsLocal : null;

        if (!character.Has<SpawnedForClient>() || !_localClients.TryFirst(out var local))
            return null;

        // Whom a character was spawned for comes from its delta, which the host passes on; whom its object belongs
        // to, only the host says. This peer's character is its own or, while the host seats it, the host's.
        var own = local.Get<NetClient>().ClientId.Value;
        var owner = character.Has<NetObject>() ? character.Get<NetObject>().NetworkObject.OwnerId : own;
        return character.Get<SpawnedForClient>().ClientId.Value == own
            && (owner == own || owner == NetworkConnection.NoClient);
    }
}
