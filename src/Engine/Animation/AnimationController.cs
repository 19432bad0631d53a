namespace Trundle.Engine.Animation;

/// <summary>Says which clip an animator plays for each value of an integer parameter. Value 0 is the start.</summary>
public sealed class AnimationController(string parameter, IReadOnlyDictionary<int, AnimationClip> clips)
{
    public string Parameter => parameter;

    public IReadOnlyDictionary<int, AnimationClip> Clips => clips;

    /// <summary>Seconds that one clip takes to fade into the next.</summary>
    public float BlendTime { get; init; } = 0.15f;

    /// <summary>A controller for a model that only ever plays one clip.</summary>
    public static AnimationController Playing(AnimationClip clip) =>
        new(clip.Name, new Dictionary<int, AnimationClip> { [0] = clip });
}
