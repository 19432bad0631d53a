namespace Features._TheGame.PlayerSpawn;

using Trundle.Engine.Networking;

/// <summary>
/// When the server last ordered a character for each guest, so that it orders the next no sooner than a player
/// presses Respawn again, whatever asks for it: the guest's call, its character's fall or a portal.
/// </summary>
internal sealed class GuestRespawnPace(Clock clock)
{
    private readonly Dictionary<NetworkConnection, float> _orderedAt = [];

    public bool IsDue(NetworkConnection guest) => !_orderedAt.TryGetValue(guest, out var at)
        || clock.UnscaledTime - at >= S_PlayerRespawnSystem.GuestRespawnSeconds;

    public void Ordered(NetworkConnection guest)
    {
        // A guest that joins again is a new connection: those that left are forgotten.
        foreach (var known in _orderedAt.Keys)
        {
            if (!known.IsActive)
                _orderedAt.Remove(known);
        }

        _orderedAt[guest] = clock.UnscaledTime;
    }
}
