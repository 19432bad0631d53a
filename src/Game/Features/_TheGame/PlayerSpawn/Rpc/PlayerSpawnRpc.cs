namespace Features._TheGame.PlayerSpawn.Rpc;

using Features.Framework.Network;
using Trundle.Engine.Networking;

/// <summary>The call by which any client asks the server for a new character.</summary>
public sealed class PlayerSpawnRpc : NetworkBehaviour
{
    /// <summary>
    /// The least time, in seconds of real time, between two respawns that the server takes from one guest: about as
    /// often as a player presses the button, so that no guest has characters spawned faster by calling it itself.
    /// </summary>
    public const float GuestRespawnSeconds = 1;

    public const byte RespawnCall = 0;
    private const string TooSoonKind = "Respawn player - server - asked again within a second";

    private readonly Dictionary<NetworkConnection, Pace> _guests = [];
    private readonly List<NetworkConnection> _gone = [];
    private World _world = null!;

    public void RespawnPlayer()
    {
        Log.Info("Respawn player");
        SendToServer(BeginCall(RespawnCall));
    }

    protected override void OnNetworkStart() => _world = Runtime.DefaultWorld;

    // A guest that asked again too soon is not forgotten: its respawn is taken once its second is up, as one, however
    // often it asked meanwhile.
    protected override void OnUpdate()
    {
        var now = Runtime.Clock.UnscaledTime;
        foreach (var (guest, pace) in _guests)
        {
            if (!guest.IsActive)
                _gone.Add(guest);
            else if (pace.IsWaiting && pace.IsDue(now))
                Take(guest, pace, now);
        }

        foreach (var guest in _gone)
            _guests.Remove(guest);

        _gone.Clear();
    }

    protected override void OnCallFromClient(byte call, ref PacketReader arguments, NetworkConnection sender)
    {
        if (call != RespawnCall)
            throw UnknownCall(call);

        if (!sender.IsGuest())
        {
            Log.Info($"Respawn player - server - from {sender}");
            _world.CreateEntity(new S_PlayerRespawnRequest { Connection = sender });
            return;
        }

        if (!_guests.TryGetValue(sender, out var pace))
            _guests[sender] = pace = new Pace();

        var now = Runtime.Clock.UnscaledTime;
        if (pace.IsDue(now))
            Take(sender, pace, now);
        else if (pace.IsWaiting)
            NetworkObject!.Manager!.PeerLines.Count(TooSoonKind);
        else
            pace.IsWaiting = true;
    }

    private void Take(NetworkConnection guest, Pace pace, float now)
    {
        (pace.TakenAt, pace.IsWaiting) = (now, false);
        NetworkObject!.Manager!.PeerLines.Info("Respawn player - server", $"Respawn player - server - from {guest}");
        _world.CreateEntity(new S_PlayerRespawnRequest { Connection = guest });
    }

    private sealed class Pace
    {
        public float TakenAt { get; set; } = float.NegativeInfinity;

        /// <summary>Whether the guest asked again before its second was up.</summary>
        public bool IsWaiting { get; set; }

        public bool IsDue(float now) => now - TakenAt >= GuestRespawnSeconds;
    }
}
