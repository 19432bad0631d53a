/*
 * Composes the background music from text tables and renders it to a stereo clip. Form lists the
 * sections in playing order; Record walks through their bars, and for each bar the Play methods
 * turn melody, chord and drum patterns into notes on a Take. The Take converts eighths within its
 * bar to swung seconds and passes them to the shared LoopRecording, which mixes them. Finish has
 * to come last, since it adds echoes of what has been mixed by then.
 */
namespace Trundle.Content.Sounds;

using Trundle.Engine.Audio;

/// <summary>The game's music: thirty-two lightly swung bars in C major, which loop.</summary>
internal static class ThemeTune
{
    private const float BeatsPerMinute = 112;
    /// <summary>
    /// Half a beat: 60 / 112 / 2, or about 0.268 s.
    /// </summary>
    private const float EighthSeconds = 30 / BeatsPerMinute;
    private const int EighthsPerBar = 8;
    private const float Peak = 0.85f;

    /// <summary>The share of an eighth by which those between the beats come late.</summary>
    private const float Swing = 0.16f;

    private const float OffBeatAccent = 0.8f;
    private const float StrumSecondsPerString = 0.011f;
    private const string Hold = "-";
    private const string Rest = ".";

    /// <summary>
    /// Notes.From folds chord notes into the octave that starts here. F2 is 41, so the bass stays
    /// within 41 to 52.
    /// </summary>
    private static readonly int LowestBassNote = Notes.Parse("F2");
    private static readonly int LowestChordNote = Notes.Parse("G3");

    private static readonly Musician Marimba = new(Instruments.Marimba, 0.5f, -0.1f);
    private static readonly Musician Whistle = new(Instruments.Whistle, 0.36f, 0.1f);
    private static readonly Musician Bell = new(Instruments.Bell, 0.1f, 0.45f);
    private static readonly Musician Ukulele = new(Instruments.Ukulele, 0.12f, -0.4f);
    private static readonly Musician Bass = new(Instruments.Bass, 0.3f);
    private static readonly Musician Kick = new(Instruments.Kick, 0.28f);
    private static readonly Musician Brush = new(Instruments.Brush, 0.16f, 0.2f);
    private static readonly Musician Shaker = new(Instruments.Shaker, 0.2f, 0.5f);

    /// <summary>
    /// Static fields are set in the order in which they are written, so this must stay above the
    /// two sections that spread it, and the bars and musicians above Form. A melody has eight
    /// entries, one for each eighth of its bar.
    /// </summary>
    private static readonly Bar[] Opening =
    [
        new("C", "E5 -  G5 E5 C5 -  D5 E5"),
        new("G", "D5 -  B4 G4 -  .  G4 B4"),
        new("Am", "C5 -  E5 C5 A4 -  B4 C5"),
        new("F", "A4 -  C5 F5 -  .  E5 D5"),
        new("C", "E5 -  G5 E5 C5 -  E5 G5"),
    ];

    private static readonly Bar[] Question =
    [
        .. Opening,
        new("F", "A5 -  G5 F5 -  E5 F5 - "),
        new("Dm", "F5 -  E5 D5 A4 -  C5 - "),
        new("G", "D5 -  -  -  .  .  C5 D5"),
    ];

    private static readonly Bar[] Answer =
    [
        .. Opening,
        new("F", "A5 -  G5 F5 -  G5 A5 - "),
        new("G", "G5 -  F5 D5 B4 -  D5 - "),
        new("C", "C5 -  -  -  .  .  .  G4"),
    ];

    private static readonly Bar[] Bridge =
    [
        new("F", "A4 -  -  C5 F5 -  -  - "),
        new("G", "G5 -  -  F5 D5 -  -  . "),
        new("Em", "E5 -  -  G5 B5 -  G5 - "),
        new("Am", "A5 -  -  -  E5 -  -  . "),
        new("Dm", "F5 -  -  E5 D5 -  F5 - "),
        new("Em", "G5 -  -  E5 B4 -  E5 - "),
        new("F", "A5 -  -  G5 F5 -  A5 - "),
        new("G", "G5 -  -  -  -  .  C5 D5"),
    ];

    private static readonly Section[] Form =
    [
        new(Question, Marimba, HasBells: false, Strums: "..x...x.", Brushes: "........"),
        new(Answer, Marimba, HasBells: true, Strums: "..xx..x.", Brushes: "..x...x."),
        new(Bridge, Whistle, HasBells: false, Strums: "x.xx.xx.", Brushes: "......x."),
        new(Answer, Whistle, HasBells: true, Strums: "..xx..xx", Brushes: "..x...x."),
    ];

    public static AudioClip Create()
    {
        // 32 bars of 8 eighths last about 68.6 s. The clip and the recording get the same frame
        // count, so that the end wraps round to the first beat. The recording is created inside
        // the callback because notes are added to what it already holds.
        var frames = Synth.Frames(Form.Sum(section => section.Bars.Length) * EighthsPerBar * EighthSeconds);
        return new AudioClip("Theme", Synth.SampleRate, channels: 2, frames, () => Record(new LoopRecording(frames)));
    }

    private static float[] Record(LoopRecording recording)
    {
        var bars = Form.SelectMany(section => section.Bars, (section, bar) => (section, bar));
        foreach (var (index, (section, bar)) in bars.Index())
        {
            var take = new Take(recording, index * EighthsPerBar);
            var chord = Notes.Chord(bar.Chord);
            PlayMelody(take, section, bar.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            PlayChords(take, chord, section.Strums);
            PlayBass(take, chord);
            PlayDrum(take, Kick, "x...x...");
            PlayDrum(take, Brush, section.Brushes);
            PlayDrum(take, Shaker, "xxxxxxxx");
        }

        return recording.Finish(Peak);
    }

    private static void PlayMelody(Take take, Section section, string[] notes)
    {
        foreach (var (eighth, name) in notes.Index().Where(note => note.Item is not (Hold or Rest)))
        {
            // A note lasts for its own eighth and the holds right after it: in "D5 - - - . . C5
            // D5" the first D5 gets 4 and the C5 gets 1. Holds are counted within the bar only, so
            // one at the start of a bar lengthens nothing.
            var length = 1 + notes.Skip(eighth + 1).TakeWhile(next => next == Hold).Count();
            take.Play(section.Lead, eighth, Notes.Parse(name), length);
            if (section.HasBells && length > 1)
                take.Play(Bell, eighth, Notes.Parse(name) + Notes.Octave);
        }
    }

    private static void PlayChords(Take take, int[] chord, string pattern)
    {
        // Sorted from low to high, so that the strum runs upwards, 11 ms a string. A C chord (0,
        // 4, 7) folds to 60, 64 and 55, and is played as 55, 60, 64.
        var strings = chord.Select(pitch => Notes.From(LowestChordNote, pitch)).Order().Index();
        foreach (var eighth in Hits(pattern))
        {
            foreach (var (index, pitch) in strings)
                take.Play(Ukulele, eighth, pitch, lateSeconds: index * StrumSecondsPerString);
        }
    }

    private static void PlayBass(Take take, int[] chord)
    {
        // Root and fifth are folded separately, so the fifth can lie below the root: for C they
        // are 48 and 43.
        var (root, fifth) = (Notes.From(LowestBassNote, chord[0]), Notes.From(LowestBassNote, chord[2]));
        take.Play(Bass, eighth: 0, root, eighths: 2);
        take.Play(Bass, eighth: 3, root);
        take.Play(Bass, eighth: 4, fifth, eighths: 2);
        take.Play(Bass, eighth: 6, root);
    }

    /// <summary>
    /// Drums ignore the pitch, but the recording keeps played notes by instrument, pitch and
    /// length, so a constant pitch lets it reuse their samples.
    /// </summary>
    private static void PlayDrum(Take take, Musician drum, string pattern)
    {
        foreach (var eighth in Hits(pattern))
            take.Play(drum, eighth, pitch: 0);
    }

    /// <summary>
    /// A pattern needs at least eight characters, or the lookup runs past its end.
    /// </summary>
    private static IEnumerable<int> Hits(string pattern) =>
        Enumerable.Range(0, EighthsPerBar).Where(eighth => pattern[eighth] == 'x');

    /// <param name="Melody">For each eighth a note, a <see cref="Hold"/> or a <see cref="Rest"/>.</param>
    private sealed record Bar(string Chord, string Melody);

    /// <summary>In a pattern, an x marks each eighth that is played.</summary>
    private sealed record Section(Bar[] Bars, Musician Lead, bool HasBells, string Strums, string Brushes);

    /// <summary>Records into one bar.</summary>
    private readonly record struct Take(LoopRecording Recording, int FirstEighth)
    {
        /// <summary>
        /// The length is measured between swung positions, so a note ends just where one on the
        /// next eighth would start. With a swing of 0.16, a single eighth lasts 1.16 on the beat
        /// and 0.84 off it. Being late shifts the start and leaves the length alone.
        /// </summary>
        public void Play(Musician musician, int eighth, int pitch, int eighths = 1, float lateSeconds = 0)
        {
            var start = Swung(eighth);
            Recording.Play(
                musician,
                (FirstEighth + start) * EighthSeconds + lateSeconds,
                pitch,
                (Swung(eighth + eighths) - start) * EighthSeconds,
                int.IsOddInteger(eighth) ? OffBeatAccent : 1);
        }

        private static float Swung(int eighth) => eighth + (int.IsOddInteger(eighth) ? Swing : 0);
    }
}
