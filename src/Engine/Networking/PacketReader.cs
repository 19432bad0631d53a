/*
 * Decodes one message front to back. Each read passes through Take, which checks the length and
 * moves _rest forward, so calls must come in the order in which PacketWriter wrote the values.
 * Nothing is copied: the spans handed out point into the caller's bytes.
 */
namespace Trundle.Engine.Networking;

using System.Buffers.Binary;

/// <summary>Reads a peer's message, throwing <see cref="InvalidDataException"/> at anything malformed.</summary>
public ref struct PacketReader(ReadOnlySpan<byte> bytes)
{
    private const int MaxIntBytes = 5;

    // Far beyond any map, and small enough that the physics can square it.
    private const float MaxMagnitude = 1e6f;

    private ReadOnlySpan<byte> _rest = bytes;

    public byte ReadByte() => Take(1)[0];

    public int ReadInt()
    {
        // Undoes PacketWriter.WriteInt: the low seven bits of each byte are collected, lowest
        // group first, then the sign is unfolded. A collected 3 gives 1 ^ -1 = -2.
        var zigzag = 0u;
        for (var group = 0; group < MaxIntBytes; group++)
        {
            var next = ReadByte();
            zigzag |= (uint)(next & 0x7f) << (7 * group);
            if (next < 0x80)
                return (int)(zigzag >> 1) ^ -(int)(zigzag & 1);
        }

        throw new InvalidDataException("An integer does not end.");
    }

    public float ReadFloat()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));
        // NaN fails this comparison too, so it throws like an infinity does.
        return MathF.Abs(value) <= MaxMagnitude ? value : throw new InvalidDataException("A number is out of range.");
    }

    public Vector3 ReadVector() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadRotation()
    {
        var rotation = new Quaternion(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());
        // A quaternion of almost no length has no direction to normalize.
        return rotation.LengthSquared() > 1e-6f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
    }

    public ReadOnlySpan<byte> ReadBytes() => Take(ReadInt());

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > _rest.Length)
            throw new InvalidDataException("The message ends early.");

        var taken = _rest[..count];
        _rest = _rest[count..];
        return taken;
    }
}
