namespace Trundle.Content.Sounds;

/// <summary>A pitch is a number of semitones, with 69 for the A of 440 Hz.</summary>
internal static class Notes
{
    public const int MinorThird = 3;
    public const int MajorThird = 4;
    public const int Fifth = 7;
    public const int Octave = 12;
    public const int C6 = 84;

    private const int ConcertA = 69;
    private const float ConcertHertz = 440;
    private const string Letters = "C D EF G A B";

    public static float Hertz(int pitch) => ConcertHertz * MathF.Pow(2, (float)(pitch - ConcertA) / Octave);

    /// <summary>Reads a letter and an octave, such as "G4".</summary>
    public static int Parse(string name) => Letters.IndexOf(name[0]) + (name[1] - '0' + 1) * Octave;

    /// <summary>The root, third and fifth of a chord such as "F" or "Am", in the lowest octave.</summary>
    public static int[] Chord(string name)
    {
        var root = Letters.IndexOf(name[0]);
        return [root, root + (name.EndsWith('m') ? MinorThird : MajorThird), root + Fifth];
    }

    /// <summary>The same note, moved into the octave that begins at the lowest pitch.</summary>
    public static int From(int lowest, int pitch) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;
}
