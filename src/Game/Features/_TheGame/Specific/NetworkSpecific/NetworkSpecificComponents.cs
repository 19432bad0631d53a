namespace Features._TheGame.Specific.NetworkSpecific;

/// <summary>It has been settled whether this peer's input drives the character.</summary>
public struct CharControlsUpdated;

/// <summary>The character's animator has been handed to its synchroniser.</summary>
public struct NetAnimatorFilled;
