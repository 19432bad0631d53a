namespace Features._TheGame.Player;

using Features.Framework.Network.Owners;
using Features.Gameplay.Seat;

/// <summary>Tells the character of the player at this machine from bots and from the characters of peers.</summary>
internal static class LocalPlayer
{
    public static QueryBuilder LocalPlayers(this World world) =>
        world.Query().With<PlayerCharacter>().Without<NetRemote>();

    public static bool IsLocalPlayer(this Entity character) =>
        character.Has<PlayerCharacter>() && !character.Has<NetRemote>();

    public static bool CarriesPlayer(this Entity seat) =>
        seat.Has<SeatBusy>() && seat.Get<SeatBusy>().Who.Value.Entity.IsLocalPlayer();
}
