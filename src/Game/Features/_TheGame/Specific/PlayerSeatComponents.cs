namespace Features._TheGame.Specific;

/// <summary>On a character that was put on its seat's object: the parent to go back to.</summary>
public struct PlayerSittingInPlace
{
    public Transform? previousParent;
}

public struct CharSitProcessed;

/// <summary>Marks the seat that carries the player.</summary>
public struct PlayerCart;
