namespace Features._TheGame.Player;

using Features._TheGame.PlayerSpawn;
using Features.Gameplay.Seat;

internal static class PlayerSeats
{
    /// <summary>The passenger is the player at this machine: no bot, and no peer's character.</summary>
    public static bool CarriesPlayer(this Entity seat) =>
        seat.Has<SeatBusy>()
        && seat.Get<SeatBusy>().Who.Value.Entity is var passenger
        && passenger.Has<PlayerCharacter>()
        && !passenger.IsAnotherPlayer();
}
