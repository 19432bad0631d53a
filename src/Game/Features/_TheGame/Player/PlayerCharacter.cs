namespace Features._TheGame.Player;

/// <summary>A player's character, as opposed to a bot's.</summary>
public struct PlayerCharacter;

public sealed class PlayerCharacterProvider : Provider<PlayerCharacter>;
