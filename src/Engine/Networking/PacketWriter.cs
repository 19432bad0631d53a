/*
 * Encodes values one after another into a growing array, in the layout that PacketReader decodes.
 * Begin or Clear starts a message, the chained writes append through Reserve, and Written exposes
 * the result.
 */
namespace Trundle.Engine.Networking;

using System.Buffers.Binary;

/// <summary>Builds one message in a buffer that is reused for the next.</summary>
public sealed class PacketWriter
{
    private byte[] _buffer = new byte[256];
    private int _length;

    /// <summary>
    /// A view of the buffer, not a copy: use it before the next Clear, or the following message
    /// overwrites it.
    /// </summary>
    public ArraySegment<byte> Written => new(_buffer, 0, _length);

    public PacketWriter Clear()
    {
        _length = 0;
        return this;
    }

    public PacketWriter WriteByte(byte value)
    {
        Reserve(1)[0] = value;
        return this;
    }

    /// <summary>Zigzag, then seven bits a byte, lowest first: small numbers of either sign take one byte.</summary>
    public PacketWriter WriteInt(int value)
    {
        // Folds the sign into the lowest bit: -2 becomes 3, and 300 becomes 600, sent as 0xD8
        // 0x04.
        var rest = (uint)((value << 1) ^ (value >> 31));
        for (; rest >= 0x80; rest >>= 7)
            WriteByte((byte)(rest | 0x80));

        return WriteByte((byte)rest);
    }

    public PacketWriter WriteFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(sizeof(float)), value);
        return this;
    }

    public PacketWriter WriteVector(Vector3 value) => WriteFloat(value.X).WriteFloat(value.Y).WriteFloat(value.Z);

    public PacketWriter WriteRotation(Quaternion value) =>
        WriteFloat(value.X).WriteFloat(value.Y).WriteFloat(value.Z).WriteFloat(value.W);

    /// <summary>The length, then the bytes.</summary>
    public PacketWriter WriteBytes(ReadOnlySpan<byte> bytes)
    {
        WriteInt(bytes.Length);
        bytes.CopyTo(Reserve(bytes.Length));
        return this;
    }

    internal PacketWriter Begin(MessageKind kind) => Clear().WriteByte((byte)kind);

    /// <summary>
    /// Returns the next count bytes for the caller to fill. Growing replaces the array, so a span
    /// from an earlier call must not be kept.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        if (_length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));

        _length += count;
        return _buffer.AsSpan(_length - count, count);
    }
}
