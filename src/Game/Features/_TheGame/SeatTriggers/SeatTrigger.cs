namespace Features._TheGame.SeatTriggers;

/// <summary>Marks a seat that a character on foot boards through the seat's own distance-key trigger.</summary>
public struct SeatTrigger;

public sealed class SeatTriggerProvider : Provider<SeatTrigger>;
