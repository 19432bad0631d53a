namespace Trundle.Engine.Characters;

/// <summary>How a character moves. The motor itself only walks and falls; in any other mode it stands by.</summary>
public enum MovementMode
{
    None,
    Walking,
    Falling,
    Flying,
    Swimming,
    Custom,
}
