namespace Features.Gameplay.Seat;

using Features.Framework.NetworkData;

public struct SeatPlace
{
    /// <summary>Where a seated character is placed: a direct child of the seat's object.</summary>
    public Transform SitRoot;
}

public struct CanBeInSeat;

/// <summary>On a taken seat: names the passenger.</summary>
[NetSync(SyncMode.OnChange)]
public struct SeatBusy
{
    public NetProperty<NetEntity> Who;
}

/// <summary>On a passenger: names the seat.</summary>
[NetSync(SyncMode.OnChange)]
public struct SittingInPlace
{
    public NetProperty<NetEntity> SeatPlace;
}

/// <summary>On a passenger: the seat this peer last saw it in, to notice a peer's delta letting it go.</summary>
public struct SeatTaken
{
    public Entity SeatPlace;
}

/// <summary>Asks for a seat. A request that cannot be granted is dropped, not retried.</summary>
public struct SitSelfRequest
{
    public NetEntity seatPlace;
}

public struct LeaveSeatSelfRequest;

public struct SeatLeaveSelfEvent
{
    /// <summary>The seat that was left; it may be dead.</summary>
    public Entity SeatPlace;
}

public sealed class SeatPlaceProvider : Provider<SeatPlace>;

public sealed class CanBeInSeatProvider : Provider<CanBeInSeat>;
