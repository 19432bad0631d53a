/*
 * Drives an animator on a small figure, an arm with a hand below it, and compares the bones with
 * positions worked out by hand. The constructor makes three one-second clips that move the arm,
 * chosen by the value of one parameter, with 0.4 s of blending between them. A test sets that
 * parameter, lets time pass through Play and reads the transforms.
 */
namespace Trundle.Engine.Tests.Animation;

using Trundle.Engine.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const string Clip = "Clip";
    private const float RestHeight = 1;

    private readonly Runtime _runtime = new();
    private readonly Animator _animator;
    private readonly Transform _arm;
    private readonly Transform _hand;

    public AnimatorTests()
    {
        var clips = new Dictionary<int, AnimationClip>
        {
            [0] = new AnimationClip("Rise", 1).Move("Arm", phase => new(0, phase, 0)),
            [1] = new AnimationClip("Right", 1).Move("Arm", _ => new(4, 0, 0)),
            [2] = new AnimationClip("Reach", 1, loops: false).Move("Arm", phase => new(0, 0, phase)),
        };
        var figure = SceneObject.Build("Figure", null, root =>
        {
            root.Add(new Animator { Controller = new AnimationController(Clip, clips) { BlendTime = 0.4f } });
            root.AddChild("Arm", new Vector3(0, RestHeight, 0)).AddChild("Hand");
        });
        _animator = figure.Get<Animator>();
        _arm = figure.FindChild("Arm")!.Transform;
        _hand = figure.FindChild("Hand")!.Transform;
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void AClipLoopsFromTheRestPoseAtTheAnimatorsSpeedAndOutlastsAnUnknownValue()
    {
        Play(0.3f);
        Assert.Equal(RestHeight + 0.3f, _arm.LocalPosition.Y, 3);

        _animator.Speed = 2;
        _animator.SetParameter(Clip, 7);
        Play(0.4f);
        // 0.4 s at double speed adds 0.8 to the 0.3 already played, and 1.1 wraps to 0.1. Value 7
        // has no clip, so the first one goes on.
        Assert.Equal(RestHeight + 0.1f, _arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void AFadeThatIsInterruptedGoesOnFromTheBlendedPoseAndASingleShotHoldsItsEnd()
    {
        Play(0.1f);
        _animator.SetParameter(Clip, 1);
        Play(0.2f);
        // Halfway through the blend, so half of the offset 4.
        Assert.Equal(2, _arm.LocalPosition.X, 3);

        _animator.SetParameter(Clip, 2);
        Play(0.1f);
        // The new fade starts from the blended 2, not from 4. A quarter of it is done: 2 * 0.75 =
        // 1.5.
        Assert.Equal(1.5f, _arm.LocalPosition.X, 3);

        Play(2);
        Assert.Equal(new Vector3(0, RestHeight, 1), _arm.LocalPosition);
    }

    [Fact]
    public void DisabledItLeavesTheBonesAloneAndARebindRestoresEvenThoseThatNoClipMoves()
    {
        _animator.SetParameter(Clip, 1);
        Play(1);
        _animator.Enabled = false;
        _arm.LocalPosition = _hand.LocalPosition = Vector3.One;
        _hand.LocalRotation = Rotations.Yaw(90);
        Play(0.1f);
        Assert.Equal(Vector3.One, _arm.LocalPosition);

        _animator.Rebind();

        // The hand has no offset of its own, so its position is right when both bones are
        // restored.
        Assert.Equal(new Vector3(0, RestHeight, 0), _hand.Position);
        Assert.Equal(Quaternion.Identity, _hand.Rotation);
        Assert.Equal(0, _animator.GetParameter(Clip));
    }

    private void Play(float seconds)
    {
        const float frame = 0.05f;
        // Rounded, because a float quotient such as 0.3 / 0.05 can fall just beside 6 and cost or
        // add a tick.
        for (var i = 0; i < MathF.Round(seconds / frame); i++)
            _runtime.Tick(frame);
    }
}
