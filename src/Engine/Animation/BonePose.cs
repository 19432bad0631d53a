namespace Trundle.Engine.Animation;

/// <summary>A transform's rest pose, and the offsets from it that the playing clips add up to.</summary>
internal sealed class BonePose(Transform bone)
{
    private readonly Vector3 _restPosition = bone.LocalPosition;
    private readonly Quaternion _restRotation = bone.LocalRotation;
    private readonly Vector3 _restScale = bone.LocalScale;
    private readonly Vector3[] _offsets = new Vector3[Enum.GetValues<PoseChannel>().Length];

    public void Add(PoseChannel channel, Vector3 offset) => _offsets[(int)channel] += offset;

    /// <summary>Poses the bone with what has been added since the last call; with nothing added it rests.</summary>
    public void Apply()
    {
        bone.LocalPosition = _restPosition + _offsets[(int)PoseChannel.Position];
        bone.LocalRotation = _restRotation * Rotations.Euler(_offsets[(int)PoseChannel.Rotation]);
        bone.LocalScale = _restScale * (Vector3.One + _offsets[(int)PoseChannel.Scale]);
        Array.Clear(_offsets);
    }
}
