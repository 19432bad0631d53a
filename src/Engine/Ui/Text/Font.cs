/*
 * Loads an embedded font file once per typeface and answers lookups from it. The constructor
 * indexes the tables by tag, reads the few header numbers that later lookups need, and expands the
 * character map into a dictionary. Advances and outline positions are not copied out but read from
 * the tables on each call, through cursors that start afresh each time. A missing table or
 * resource throws during construction or lookup.
 */
namespace Trundle.Engine.Ui.Text;

/// <summary>A TrueType typeface: its characters, advances and outlines, all measured in ems. Immutable.</summary>
public sealed class Font
{
    private const int SegmentMapFormat = 4;
    private const int EndOfCharacterMap = 0xFFFF;

    private readonly Dictionary<string, FontData> _tables = [];
    private readonly Dictionary<char, int> _glyphs = [];
    private readonly int _advanceCount;
    private readonly bool _hasLongOffsets;

    private Font(string resource)
    {
        ReadTableDirectory(ReadResource(resource));
        // Read before the capital height, which is divided by it.
        UnitsPerEm = _tables["head"].At(18).Word();
        _hasLongOffsets = _tables["head"].At(50).Word() != 0;
        _advanceCount = _tables["hhea"].At(34).Word();
        CapitalHeight = _tables["OS/2"].At(88).SignedWord() / UnitsPerEm;
        ReadCharacterMap();
    }

    public static Font Regular { get; } = new("Inter-Medium.ttf");

    public static Font Bold { get; } = new("Inter-Bold.ttf");

    public float CapitalHeight { get; }

    internal float UnitsPerEm { get; }

    public bool Has(char character) => _glyphs.ContainsKey(character);

    /// <summary>The glyph of a character; glyph 0, an empty box, for one that the typeface lacks.</summary>
    internal int GlyphOf(char character) => _glyphs.GetValueOrDefault(character);

    /// <summary>
    /// Only the first _advanceCount glyphs have a four-byte record; later ones share the last
    /// advance.
    /// </summary>
    internal float AdvanceOf(int glyph) =>
        _tables["hmtx"].At(4 * Math.Min(glyph, _advanceCount - 1)).Word() / UnitsPerEm;

    /// <summary>Where a glyph's outline is stored, or null for a blank such as the space.</summary>
    internal FontData? OutlineDataOf(int glyph)
    {
        // Equal offsets for a glyph and its successor mean zero bytes of outline.
        var start = OutlineOffset(glyph);
        return start == OutlineOffset(glyph + 1) ? null : _tables["glyf"].At(start);
    }

    /// <summary>
    /// The short form stores half the byte offset in a word, so a stored 150 means byte 300.
    /// </summary>
    private int OutlineOffset(int glyph) =>
        _hasLongOffsets ? _tables["loca"].At(4 * glyph).Long() : 2 * _tables["loca"].At(2 * glyph).Word();

    private static FontData ReadResource(string name)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"The font {name} was not embedded by the build.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return new FontData(bytes, 0);
    }

    private void ReadTableDirectory(FontData file)
    {
        var count = file.At(4).Word();
        for (var i = 0; i < count; i++)
        {
            var record = file.At(12 + 16 * i);
            // Table offsets count from the start of the file, not from the record.
            _tables[record.At(0).Tag()] = file.At(record.At(8).Long());
        }
    }

    private void ReadCharacterMap()
    {
        var maps = _tables["cmap"];
        // The predicate's Word call advances only its own copy of the struct, so the chosen cursor
        // still stands at the start of the map. First throws when no map has this format.
        var map = Enumerable.Range(0, maps.At(2).Word())
            .Select(i => maps.At(maps.At(8 + 8 * i).Long()))
            .First(candidate => candidate.Word() == SegmentMapFormat);
        var columnBytes = map.At(6).Word();
        for (var offset = 0; offset < columnBytes; offset += 2)
            ReadSegment(map.At(14 + offset), columnBytes);
    }

    /// <summary>
    /// The map stores its fields as parallel columns, and the cursor stands on this segment's entry
    /// in the first. The extra 2 steps over a padding word after that column: with three segments,
    /// columnBytes is 6 and the other entries lie 8, 14 and 20 bytes on.
    /// </summary>
    private void ReadSegment(FontData segment, int columnBytes)
    {
        var last = segment.At(0).Word();
        var first = segment.At(2 + columnBytes).Word();
        var delta = segment.At(2 + 2 * columnBytes).Word();
        var range = segment.At(2 + 3 * columnBytes);
        var rangeOffset = range.At(0).Word();
        for (var code = first; code <= last && code != EndOfCharacterMap; code++)
        {
            // A nonzero offset counts bytes from its own place in the file, hence the read through
            // range.
            var glyph = rangeOffset == 0 ? code : range.At(rangeOffset + 2 * (code - first)).Word();
            // Glyph 0 means missing and is not stored, so Has reports false. The sum wraps at
            // 65536: code 65 with delta 65500 gives glyph 29.
            if (glyph != 0)
                _glyphs[(char)code] = (ushort)(glyph + delta);
        }
    }
}
