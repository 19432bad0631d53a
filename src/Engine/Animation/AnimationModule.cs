namespace Trundle.Engine.Animation;

/// <summary>Runs the enabled animators once a frame, after the game has set their parameters.</summary>
public sealed class AnimationModule : RuntimeModule
{
    private readonly List<Animator> _animators = [];

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    protected override void OnAttached() => Runtime.Loop.On(FramePhase.Animation, Animate);

    private void Animate()
    {
        foreach (var animator in _animators)
            animator.Animate(Runtime.Clock.DeltaTime);
    }
}
