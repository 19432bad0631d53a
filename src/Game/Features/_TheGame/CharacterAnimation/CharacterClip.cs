namespace Features._TheGame.CharacterAnimation;

/// <summary>The animator parameter that picks a character's clip, and its values.</summary>
public static class CharacterClip
{
    public const string Parameter = "ClipIndex";

    public const int Stand = 0;
    public const int Run = 1;
    public const int Fall = 3;
    public const int Sit = 4;
}
