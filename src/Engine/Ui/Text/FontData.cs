/*
 * Each read advances Position, while At returns a separate cursor and leaves this one in place. As
 * a struct it is copied on assignment, so a helper must take it by ref for its caller to move on
 * too.
 */
namespace Trundle.Engine.Ui.Text;

using System.Buffers.Binary;

/// <summary>A cursor over the big-endian numbers of a font file.</summary>
internal struct FontData(byte[] bytes, int position)
{
    public int Position = position;

    public readonly FontData At(int offset) => new(bytes, Position + offset);

    public void Skip(int count) => Position += count;

    public int Byte() => bytes[Position++];

    public int SignedByte() => (sbyte)Byte();

    public int Word() => BinaryPrimitives.ReadUInt16BigEndian(Take(sizeof(ushort)));

    /// <summary>
    /// The cast restores the sign: 0xFFFF becomes -1.
    /// </summary>
    public int SignedWord() => (short)Word();

    public int Long() => BinaryPrimitives.ReadInt32BigEndian(Take(sizeof(int)));

    public string Tag() => System.Text.Encoding.ASCII.GetString(Take(4));

    private ReadOnlySpan<byte> Take(int count)
    {
        Position += count;
        return bytes.AsSpan(Position - count, count);
    }
}
