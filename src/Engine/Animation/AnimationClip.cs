namespace Trundle.Engine.Animation;

/// <summary>
/// A movement of named bones. Each track is a function of the clip's phase (0 to 1) that gives an offset from the
/// bone's rest pose, so one clip fits every model that uses the same bone names.
/// </summary>
public sealed class AnimationClip(string name, float duration, bool loops = true)
{
    private readonly List<AnimationTrack> _tracks = [];

    public string Name => name;

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Shifts a bone, in metres along its parent's axes.</summary>
    public AnimationClip Move(string bone, Func<float, Vector3> offset) => Add(bone, PoseChannel.Position, offset);

    /// <summary>Turns a bone, in Euler degrees about its own axes.</summary>
    public AnimationClip Turn(string bone, Func<float, Vector3> angles) => Add(bone, PoseChannel.Rotation, angles);

    /// <summary>Stretches a bone: 0 is its rest size, 1 twice that.</summary>
    public AnimationClip Grow(string bone, Func<float, Vector3> growth) => Add(bone, PoseChannel.Scale, growth);

    /// <summary>The phase after some more seconds of playing. A clip that does not loop holds its last pose.</summary>
    internal float Advance(float phase, float seconds)
    {
        var next = phase + seconds / duration;
        return loops ? next - MathF.Floor(next) : Math.Clamp(next, 0, 1);
    }

    private AnimationClip Add(string bone, PoseChannel channel, Func<float, Vector3> sample)
    {
        _tracks.Add(new AnimationTrack(bone, channel, sample));
        return this;
    }
}

internal enum PoseChannel
{
    Position,
    Rotation,
    Scale,
}

internal sealed record AnimationTrack(string Bone, PoseChannel Channel, Func<float, Vector3> Sample);
