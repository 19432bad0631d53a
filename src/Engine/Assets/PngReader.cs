/*
 * Turns the bytes of a PNG file into a texture. Read splits the file into chunks, checks the
 * header and the size, then inflates the joined pixel data as a stream. ReadRows takes that stream
 * row by row, undoes each row's filter with Predict, and only then turns the bytes into colours,
 * because a filter works on raw bytes and needs the finished row above.
 */
namespace Trundle.Engine.Assets;

using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Trundle.Engine.Rendering;

/// <summary>Reads a PNG of 8 bits a channel, or with an 8-bit palette, that is not interlaced.</summary>
internal static class PngReader
{
    private const int MaxSide = 8192;

    private enum ColorType : byte
    {
        Grey = 0,
        Rgb = 2,
        Palette = 3,
        GreyAlpha = 4,
        Rgba = 6,
    }

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];

    public static Texture Read(string name, byte[] file)
    {
        var chunks = Chunks(file).ToLookup(chunk => chunk.Type, chunk => chunk.Data);
        // Pixel data may be split over several chunks but is one compressed stream, so the parts
        // are joined before inflating. A missing type gives an empty array.
        byte[] Joined(string type) => [.. chunks[type].SelectMany(data => data)];

        // The header's last five bytes are depth, colour type, compression, filter method and
        // interlacing; the bytes before them are width and height.
        if (!file.StartsWith(Signature) || Joined("IHDR") is not [.. var size, 8, var kind, 0, 0, 0])
            throw new InvalidDataException($"{name} is not a plain 8-bit PNG.");

        var (width, height) = (Number(size, 0), Number(size, 4));
        if (width > MaxSide || height > MaxSide)
            throw new InvalidDataException($"The picture {name} is too large.");

        var texture = new Texture(width, height) { Name = name };
        using var rows = new ZLibStream(new MemoryStream(Joined("IDAT")), CompressionMode.Decompress);
        ReadRows(rows, (ColorType)kind, new Palette(Joined("PLTE"), Joined("tRNS")), texture);
        return texture;
    }

    private static int Number(byte[] bytes, int at) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));

    // A chunk is its length, its type, its data and a checksum.
    private static IEnumerable<(string Type, byte[] Data)> Chunks(byte[] file)
    {
        for (var at = Signature.Length; at + 12 <= file.Length;)
        {
            var length = Number(file, at);
            // Subtracting from the file's length keeps a huge chunk length from overflowing. A
            // chunk that is cut off ends the list, and those before it still count.
            if (length < 0 || length > file.Length - at - 12)
                yield break;

            yield return (Encoding.ASCII.GetString(file, at + 4, 4), file[(at + 8)..(at + 8 + length)]);
            at += length + 12;
        }
    }

    private static void ReadRows(Stream rows, ColorType type, Palette palette, Texture texture)
    {
        var channels = type switch { ColorType.Rgba => 4, ColorType.Rgb => 3, ColorType.GreyAlpha => 2, _ => 1 };
        // The row above the first one counts as zeros.
        var (row, above) = (new byte[texture.Width * channels], new byte[texture.Width * channels]);
        for (var y = 0; y < texture.Height; y++)
        {
            var filter = rows.ReadByte();
            rows.ReadExactly(row);
            for (var i = 0; i < row.Length; i++)
            {
                // Neighbours are the same channel one pixel back, so in RGB byte 5 looks at byte
                // 2. The first pixel has none and uses 0.
                var (left, corner) = i < channels ? (0, 0) : (row[i - channels], above[i - channels]);
                // The sum wraps at 256, as the format needs: 200 + 100 gives 44.
                row[i] += (byte)Predict(filter, left, above[i], corner);
            }

            for (var x = 0; x < texture.Width; x++)
                texture[x, y] = Pixel(row.AsSpan(x * channels), type, palette);

            (row, above) = (above, row);
        }
    }

    private static int Predict(int filter, int left, int above, int corner) => filter switch
    {
        0 => 0,
        1 => left,
        2 => above,
        3 => (left + above) / 2,
        4 => Nearest(left + above - corner, Nearest(left + above - corner, left, above), corner),
        _ => throw new InvalidDataException("A row of the picture has an unknown filter."),
    };

    /// <summary>
    /// A tie goes to the first, so Predict prefers left, then above, then corner. With 10, 20 and
    /// 12 the target is 18, and above wins.
    /// </summary>
    private static int Nearest(int target, int first, int second) =>
        Math.Abs(target - first) <= Math.Abs(target - second) ? first : second;

    private static Color32 Pixel(ReadOnlySpan<byte> value, ColorType type, Palette palette) => type switch
    {
        ColorType.Grey => new(value[0], value[0], value[0], byte.MaxValue),
        ColorType.GreyAlpha => new(value[0], value[0], value[0], value[1]),
        ColorType.Rgb => new(value[0], value[1], value[2], byte.MaxValue),
        ColorType.Rgba => new(value[0], value[1], value[2], value[3]),
        _ => palette[value[0]],
    };

    private readonly struct Palette(byte[] rgb, byte[] alpha)
    {
        /// <summary>
        /// The alpha list may be shorter than the palette; colours past its end are opaque.
        /// </summary>
        public Color32 this[int i] =>
            new(rgb[3 * i], rgb[3 * i + 1], rgb[3 * i + 2], i < alpha.Length ? alpha[i] : byte.MaxValue);
    }
}
