namespace Trundle.Content.Tracks;

/// <summary>A place on a track, at rail level between the rails, facing the way the route was laid.</summary>
public readonly record struct TrackPose(Vector3 Position, Quaternion Rotation)
{
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    /// <summary>Degrees from +Z towards +X.</summary>
    public float Heading => float.RadiansToDegrees(MathF.Atan2(Forward.X, Forward.Z));

    /// <summary>The same place without pitch or bank, for things that stand upright.</summary>
    public TrackPose Upright => Facing(Position, Heading);

    public static TrackPose Facing(Vector3 position, float heading) => new(position, Rotations.Yaw(heading));

    /// <summary>The pose moved along its own axes.</summary>
    public TrackPose Offset(float right = 0, float up = 0, float forward = 0) =>
        this with { Position = Position + Rotation.Rotate(new Vector3(right, up, forward)) };
}
