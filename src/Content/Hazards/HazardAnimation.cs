namespace Trundle.Content.Hazards;

using Trundle.Engine.Animation;

/// <summary>Shows what a hazard's entity is doing: each frame it asks which clip fits.</summary>
internal sealed class HazardAnimation : SceneBehaviour
{
    private const string Parameter = "Clip";
    private const float BlendTime = 0.05f;

    private EntityProvider _provider = null!;

    public required Animator Animator { get; init; }

    /// <summary>The index of the clip for the entity as it is now; none to let the last one play on.</summary>
    public required Func<Entity, int?> Choose { get; init; }

    /// <summary>Plays a clip from its start each time it is chosen, not only when the choice changes.</summary>
    public bool Restarts { get; init; }

    /// <summary>Called with the index of each clip that begins.</summary>
    public Action<int>? Began { get; init; }

    public static AnimationController Clips(params AnimationClip[] clips) =>
        new(Parameter, clips.Index().ToDictionary()) { BlendTime = BlendTime };

    protected override void OnWake() => _provider = Object.Get<EntityProvider>();

    protected override void OnUpdate()
    {
        if (!_provider.Entity.IsAlive || Choose(_provider.Entity) is not { } clip)
            return;

        if (Restarts)
            Animator.DropClips();
        else if (clip == Animator.GetParameter(Parameter))
            return;

        Animator.SetParameter(Parameter, clip);
        Began?.Invoke(clip);
    }
}
