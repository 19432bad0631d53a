namespace Features._TheGame.RailsUi;

/// <summary>On an interaction trigger that opens the maps screen.</summary>
public struct MapsScreenTrigger;

public sealed class MapsScreenTriggerProvider : Provider<MapsScreenTrigger>;
