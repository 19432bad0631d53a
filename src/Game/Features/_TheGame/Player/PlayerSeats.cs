namespace Features._TheGame.Player;

using Features.Gameplay.Seat;

internal static class PlayerSeats
{
    public static bool CarriesPlayer(this Entity seat) =>
        seat.Has<SeatBusy>() && seat.Get<SeatBusy>().Who.Value.Entity.Has<PlayerCharacter>();
}
