namespace Features._TheGame.Player;

/// <summary>A player's character, as opposed to a bot's.</summary>
public struct PlayerCharacter;

public sealed class PlayerCharacterProvider : Provider<PlayerCharacter>;

/// <summary>It is settled whether this peer's own client plays the character, for the character's life.</summary>
public struct PlayerSettled;

/// <summary>This peer's own client plays the character, whoever controls its object for the moment.</summary>
public struct PlayedHere;
