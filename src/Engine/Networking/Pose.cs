/*
 * Pairs a position with a rotation, which Read and WriteTo must handle in the same order, and
 * blends two poses by a fraction.
 */
namespace Trundle.Engine.Networking;

internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Read(ref PacketReader message) => new(message.ReadVector(), message.ReadRotation());

    public PacketWriter WriteTo(PacketWriter message) => message.WriteVector(Position).WriteRotation(Rotation);

    public Pose Towards(Pose target, float fraction) =>
        new(Vector3.Lerp(Position, target.Position, fraction), Quaternion.Slerp(Rotation, target.Rotation, fraction));
}
