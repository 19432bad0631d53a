namespace Trundle.Engine.Animation;

/// <summary>One clip of one animator: how far it has played, and how much it counts in the pose.</summary>
internal sealed class ClipPlayback(AnimationClip clip, BonePose[] boneOfTrack)
{
    public float Phase { get; set; }

    public float Weight { get; set; }

    public void Play(float seconds)
    {
        if (Weight <= 0)
            return;

        Phase = clip.Advance(Phase, seconds);
        for (var i = 0; i < boneOfTrack.Length; i++)
        {
            var track = clip.Tracks[i];
            boneOfTrack[i].Add(track.Channel, track.Sample(Phase) * Weight);
        }
    }
}
