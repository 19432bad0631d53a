namespace Features._TheGame.Player;

using Features.Gameplay.Seat;

/// <summary>
/// Tells the character of the player at this machine from bots and from the characters of peers. It is the character
/// that this peer's own client plays, which <see cref="PlayedHere"/> marks, and not whichever this peer controls: the
/// host controls a guest's character while it seats it, and the guest does not.
/// </summary>
public static class LocalPlayer
{
    public static QueryBuilder LocalPlayers(this World world) =>
        world.Query().With<PlayerCharacter>().With<PlayedHere>();

    public static bool IsLocalPlayer(this Entity character) =>
        character.Has<PlayerCharacter>() && character.Has<PlayedHere>();

    public static bool CarriesPlayer(this Entity seat) =>
        seat.Has<SeatBusy>() && seat.Get<SeatBusy>().Who.Value.Entity.IsLocalPlayer();
}
