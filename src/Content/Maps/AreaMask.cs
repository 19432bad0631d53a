/*
 * Remembers which squares boxes and circles have covered, and tells whether a circle meets one of
 * them. Heights are ignored. The squares of a row are packed 64 to a word, and a word that is
 * absent counts as empty. Shapes are widened to whole squares, so Touches may report a near miss
 * as a touch.
 */
namespace Trundle.Content.Maps;

/// <summary>A set of one-metre squares of a map, seen from above.</summary>
internal sealed class AreaMask
{
    private const int SquaresPerWord = 64;

    private readonly Dictionary<(int Word, int Row), ulong> _words = [];

    public void AddBox(Bounds box)
    {
        for (var row = Square(box.Min.Z); row <= Square(box.Max.Z); row++)
            AddRun(row, box.Min.X, box.Max.X);
    }

    public void AddCircle(Vector3 centre, float radius)
    {
        for (var row = Square(centre.Z - radius); row <= Square(centre.Z + radius); row++)
        {
            var reach = ReachInRow(centre, radius, row);
            AddRun(row, centre.X - reach, centre.X + reach);
        }
    }

    public bool Touches(Vector3 centre, float radius)
    {
        for (var row = Square(centre.Z - radius); row <= Square(centre.Z + radius); row++)
        {
            var reach = ReachInRow(centre, radius, row);
            var (first, last) = (Square(centre.X - reach), Square(centre.X + reach));
            for (var word = WordOf(first); word <= WordOf(last); word++)
            {
                if ((_words.GetValueOrDefault((word, row)) & Bits(word, first, last)) != 0)
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Floor and not a bare cast, which would put -0.5 into square 0 instead of -1.
    /// </summary>
    private static int Square(float metres) => (int)MathF.Floor(metres);

    /// <summary>
    /// Divides as floats for the same reason: column -1 belongs to word -1, where integer division
    /// would give 0.
    /// </summary>
    private static int WordOf(int column) => Square((float)column / SquaresPerWord);

    private static float ReachInRow(Vector3 centre, float radius, int row)
    {
        // Takes the point of the row nearest the centre, where the circle is widest. With the
        // centre at z 0.5 and a radius of 2, row 2 lies 1.5 aside and gets a reach of 1.32.
        var aside = Math.Clamp(centre.Z, row, row + 1) - centre.Z;
        return MathF.Sqrt(MathF.Max(radius * radius - aside * aside, 0));
    }

    /// <summary>The bits of a word that stand for the columns from the first to the last.</summary>
    private static ulong Bits(int word, int first, int last)
    {
        // For columns 70 to 130, word 1 keeps its bits from 6 up and word 2 its bits 0 to 2. Only
        // words between the two ends may be asked for: the shifts then stay below 64, beyond which
        // C# would wrap them.
        var start = word * SquaresPerWord;
        return (ulong.MaxValue << Math.Max(first - start, 0))
            & (ulong.MaxValue >> Math.Max(start + SquaresPerWord - 1 - last, 0));
    }

    private void AddRun(int row, float fromX, float toX)
    {
        var (first, last) = (Square(fromX), Square(toX));
        for (var word = WordOf(first); word <= WordOf(last); word++)
            _words[(word, row)] = _words.GetValueOrDefault((word, row)) | Bits(word, first, last);
    }
}
