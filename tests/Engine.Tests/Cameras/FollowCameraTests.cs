/*
 * Puts a follow camera behind a target, with boxes in its way, and checks where it goes frame by
 * frame. The constructor makes walls, leaves and margins obstacles, and names leaves as covers and
 * margins as margins besides; layer 0 is none of these. Tests set the orbit, move the target or
 * add boxes, then tick the runtime and read Eye. With the target at the origin and yaw and pitch
 * 0, the camera sits on negative z, so its distance is simply -Eye.Z.
 */
namespace Trundle.Engine.Tests.Cameras;

using Trundle.Engine.Cameras;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

public sealed class FollowCameraTests : IDisposable
{
    private const int WallLayer = 1;
    private const int LeavesLayer = 2;
    private const int MarginLayer = 3;
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Initialised before the target below: scene objects are made without being handed a runtime,
    /// yet its ticks drive them.
    /// </summary>
    private readonly Runtime _runtime = new();
    private readonly Transform _target = new SceneObject("Target").Transform;
    private readonly FollowCamera _camera;

    public FollowCameraTests()
    {
        var holder = new SceneObject("Camera");
        _camera = holder.Add(new FollowCamera
        {
            Lens = holder.Add<SceneCamera>(),
            Obstacles = LayerMask.Of(WallLayer, LeavesLayer, MarginLayer),
            Covers = LayerMask.Of(LeavesLayer),
            Margins = LayerMask.Of(MarginLayer),
            FollowTarget = _target,
        });
    }

    private Vector3 Eye => _camera.Transform.Position;

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A yaw of 200 wraps to 200 - 360 = -160, and a pitch of 120 is cut to 75.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 90, 0)]
    [InlineData(200, 30, -160, 30)]
    [InlineData(0, 120, 0, 75)]
    public void ItLooksAtTheTargetFromAnOrbitInRange(float yaw, float pitch, float keptYaw, float keptPitch)
    {
        (_camera.Orbit.Horizontal.Value, _camera.Orbit.Vertical.Value) = (yaw, pitch);

        _runtime.Tick(Frame);

        var view = Rotations.Euler(keptPitch, keptYaw, 0).Rotate(Vector3.UnitZ);
        Assert.Equal(keptYaw, _camera.Orbit.Horizontal.Value, 3);
        Assert.InRange(Vector3.Distance(Eye, -view * _camera.Orbit.Radius), 0, 0.001f);
        Assert.InRange(Vector3.Distance(_camera.Transform.Forward, view), 0, 0.001f);
    }

    [Fact]
    public void BehindAFastTargetItKeepsTheSameGapHoweverUnevenTheFramesAre()
    {
        const float speed = 28;
        // A frame of 1/30 s moves the target by 0.93 and one of 1/144 s by 0.19, so a lag that
        // depended on the frame's length would show in the gap.
        float[] frames = [1 / 30f, 1 / 144f, 1 / 60f, 1 / 144f, 1 / 45f];
        var gaps = new List<float>();

        for (var i = 0; i < 200; i++)
        {
            var seconds = frames[i % frames.Length];
            _target.Position += Vector3.UnitZ * speed * seconds;
            _runtime.Tick(seconds);
            gaps.Add(_target.Position.Z - Eye.Z);
        }

        // The first 50 frames, a little under a second, let the camera fall back to its steady
        // gap.
        var steady = gaps.Skip(50).ToList();
        Assert.InRange(steady.Max() - steady.Min(), 0, 0.001f);
    }

    [Fact]
    public void ItJumpsInFrontOfAWallAndBacksOutGentlyAMomentAfterTheWallIsGone()
    {
        // Stops a little short of half a second, so that rounding in the frame times cannot push
        // the last frames over the end of the delay.
        const int heldFrames = (int)(0.5f / Frame) - 1;
        // Nearer to the target than the wall, but on a layer that is no obstacle, so the camera
        // must ignore it.
        AddBox(new Vector3(0, 0, -1), new Vector3(20, 20, 0.2f), layer: 0);
        var wall = AddBox(new Vector3(0, 0, -3), new Vector3(20, 20, 2), WallLayer);
        _runtime.Tick(Frame);
        // The wall's front is at -3 + 1 = -2, and after a single frame the camera is already 0.2
        // to 0.4 before it.
        Assert.InRange(Eye.Z, -1.8f, -1.6f);

        var held = Eye.Length();
        wall.DestroyNow();
        var distances = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            _runtime.Tick(Frame);
            distances.Add(Eye.Length());
        }

        Assert.All(distances.Take(heldFrames), distance => Assert.Equal(held, distance, 3));
        var afterTheDelay = distances[heldFrames + 3];
        Assert.True(afterTheDelay > held + 0.1f, $"It backs out after 0.5 s, to {afterTheDelay}.");
        var steps = distances.Zip(distances.Skip(1), (from, to) => to - from).ToList();
        // No step leads back in, and none out is longer than 0.25, so the way back is spread over
        // many frames.
        Assert.InRange(steps.Min(), 0, 0.01f);
        Assert.InRange(steps.Max(), 0.01f, 0.25f);

        for (var i = 0; i < 180; i++)
            _runtime.Tick(Frame);
        Assert.Equal(_camera.Orbit.Radius, Eye.Length(), 2);
    }

    [Fact]
    public void ItGlidesInPastAPostAndThroughItQuicklyWithoutAJump()
    {
        const float postZ = -2.2f;
        const float postHalf = 0.2f;
        const float largestStepSeen = 1;
        (_camera.Orbit.Radius, _camera.Orbit.Vertical.Value) = (6.6f, 0);
        // Settles the camera at its full distance before the post appears, so that the post has to
        // bring it in.
        _runtime.Tick(Frame);
        AddBox(new Vector3(0, 0, postZ), new Vector3(2 * postHalf, 8, 2 * postHalf), WallLayer);

        var eyes = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            _runtime.Tick(Frame);
            eyes.Add(Eye.Z);
        }

        // A step past a post changes nothing, so it waits before it comes in.
        Assert.All(eyes.Take((int)(0.35f / Frame)), z => Assert.InRange(z, -6.61f, -6.5f));
        // The post's front is at -2.2 + 0.2 = -2, so the camera ends at least 0.3 before it.
        Assert.InRange(eyes[^1], postZ + 0.5f, -1);

        // The post fills the lens while the lens is within a hand's breadth of it, and only for a frame or two.
        Assert.InRange(eyes.Count(z => z > postZ - postHalf - 0.3f && z < postZ + postHalf + 0.3f), 0, 2);
        var steps = eyes.Zip(eyes.Skip(1), (from, to) => to - from).ToList();
        Assert.InRange(steps.Max(), 0, largestStepSeen);
        Assert.True(steps.Count(step => step > 0.01f) >= 5, "It glides over several frames.");
    }

    // A station's post stands in a margin wider than itself, so the pass through the margin may reach the post at
    // any point of a frame's step.
    [Theory]
    [InlineData(-2.6f)]
    [InlineData(-2.8f)]
    [InlineData(-3.0f)]
    [InlineData(-3.2f)]
    [InlineData(-3.4f)]
    [InlineData(-3.6f)]
    public void ThroughAPostsMarginThePostFillsTheLensInOneFrameAtMost(float postZ)
    {
        const float postHalf = 0.2f;
        const float marginWidth = 2.2f;
        // The lens counts as filled from 0.6 behind the post's back up to its front. That stretch
        // is 0.6 + 0.4 = 1 deep, as long as the largest step allowed, so landing in it once is
        // accepted.
        const float fillingWithin = 0.6f;
        const float largestStepSeen = 1;
        (_camera.Orbit.Radius, _camera.Orbit.Vertical.Value) = (6.6f, 0);
        _runtime.Tick(Frame);
        AddBox(new Vector3(0, 0, postZ), new Vector3(2 * postHalf, 8, 2 * postHalf), WallLayer);
        AddBox(new Vector3(0, 0, postZ), new Vector3(marginWidth, 8, marginWidth), MarginLayer);

        var eyes = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            _runtime.Tick(Frame);
            eyes.Add(Eye.Z);
        }

        var filled = eyes.Count(z => z > postZ - postHalf - fillingWithin && z < postZ + postHalf);
        // On failure the message lists the whole path of the camera.
        Assert.True(filled <= 1, string.Join(" ", eyes.Select(z => z.ToString("0.00"))));
        Assert.InRange(eyes[^1], postZ + postHalf, 0);
        var steps = eyes.Zip(eyes.Skip(1), (from, to) => MathF.Abs(to - from)).ToList();
        Assert.InRange(steps.Max(), 0, largestStepSeen);
    }

    // In front of a post just behind the target there is no room but the target's head.
    [Fact]
    public void ItLooksPastAPostJustBehindTheTargetInsteadOfComingIntoItsHead()
    {
        (_camera.Orbit.Radius, _camera.Orbit.Vertical.Value) = (6.6f, 0);
        // The post reaches from -0.9 to -0.5, so a camera before it would be less than half a unit
        // from the target.
        AddBox(new Vector3(0, 0, -0.7f), new Vector3(0.4f, 8, 0.4f), WallLayer);

        var distances = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            _runtime.Tick(Frame);
            distances.Add(Eye.Length());
        }

        Assert.InRange(distances.Min(), 6.5f, 6.7f);
    }

    [Fact]
    public void ASidewaysStepPastAPostNeitherPullsItInNorFlipsItBackOut()
    {
        (_camera.Orbit.Radius, _camera.Orbit.Vertical.Value) = (6.6f, 0);
        AddBox(new Vector3(0, 0, -2.2f), new Vector3(0.4f, 8, 0.4f), WallLayer);
        // Twenty steps of 7 / 60 carry the target from x = -1.2 to 1.13, so the post crosses the
        // line of sight for a few frames in the middle.
        _target.Position = new Vector3(-1.2f, 0, 0);
        _runtime.Tick(Frame);

        var distances = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            _target.Position += Vector3.UnitX * 7 * Frame;
            _runtime.Tick(Frame);
            distances.Add(Vector3.Distance(Eye, _target.Position));
        }
        Assert.InRange(distances.Min(), 6.4f, 6.7f);

        // Standing before the post for 1.5 s gives the camera time to come in, which the steps
        // aside then have to undo.
        _target.Position = Vector3.Zero;
        for (var i = 0; i < 90; i++)
            _runtime.Tick(Frame);
        distances.Clear();
        for (var i = 0; i < 60; i++)
        {
            // Ten steps lead 1.17 to the side, and the other 50 frames leave time to back out.
            _target.Position += Vector3.UnitX * (i < 10 ? 7 * Frame : 0);
            _runtime.Tick(Frame);
            distances.Add(Vector3.Distance(Eye, _target.Position));
        }

        var changes = distances.Zip(distances.Skip(1), (from, to) => MathF.Abs(to - from));
        Assert.InRange(changes.Max(), 0, 0.4f);
        Assert.True(distances[^1] > 4, $"It backs out, to {distances[^1]}.");
    }

    // A crown as narrow as a post hides all that is behind it, so it gets no moment's grace.
    [Fact]
    public void ItComesInFrontOfLeavesAtOnceHoweverNarrowTheyAre()
    {
        (_camera.Orbit.Radius, _camera.Orbit.Vertical.Value) = (6.6f, 0);
        // At full distance first, so that the one tick after the leaves appear has to bring the
        // whole way in.
        _runtime.Tick(Frame);
        AddBox(new Vector3(0, 0, -4), new Vector3(2.6f, 3, 2.6f), LeavesLayer);

        _runtime.Tick(Frame);

        // The leaves begin at -4 + 1.3 = -2.7, so the camera is at least 0.25 before them.
        Assert.InRange(Eye.Z, -2.4f - 0.05f, -1.9f);
    }

    [Theory]
    [InlineData(0, 15)]
    [InlineData(90, 15)]
    [InlineData(0, 60)]
    public void WithItsBackToAWallTheTargetIsSeenFromAboveOrAsideRatherThanFromInsideItsHead(float yaw, float pitch)
    {
        (_camera.Orbit.Horizontal.Value, _camera.Orbit.Vertical.Value) = (yaw, pitch);
        var behind = -Rotations.Euler(0, yaw, 0).Rotate(Vector3.UnitZ);
        // The wall's face is 0.7 - 0.2 = 0.5 behind the target. Its size is turned with the yaw,
        // so at 90 degrees 6 by 0.4 becomes 0.4 by 6; Abs is there because the turn can make a
        // side negative.
        AddBox(behind * 0.7f + Vector3.UnitY * 0.5f, Vector3.Abs(Rotations.Euler(0, yaw, 0).Rotate(new(6, 3, 0.4f))),
            WallLayer);

        for (var i = 0; i < 10; i++)
            _runtime.Tick(Frame);

        Assert.InRange(Eye.Length(), 1, 5.01f);
        // The dot product is how far the eye lies behind the target, and 0.5 is where the wall
        // begins.
        Assert.True(Vector3.Dot(Eye, behind) < 0.5f, $"The camera at {Eye} is not in the wall.");
        // A cosine of 0.99 allows the view to be off by about 8 degrees.
        Assert.True(Vector3.Dot(_camera.Transform.Forward, -Eye.Normalized()) > 0.99f, "It looks at the target.");
    }

    /// <summary>
    /// From a height of 1.6 at pitch -25, a straight line meets the ground after 1.6 / sin 25 =
    /// 3.8, so a least distance of 3 keeps the camera from coming much nearer than it must. Below a
    /// target that lies on the ground there is no such room, hence 0.
    /// </summary>
    [Theory]
    [InlineData(1.6f, -25, 3)]
    [InlineData(0.17f, -25, 0)]
    [InlineData(0.17f, -1, 0)]
    [InlineData(0.17f, 15, 4.9f)]
    public void ItStaysAboveTheGroundEvenForATargetLyingOnIt(float height, float pitch, float leastDistance)
    {
        // The top of the ground is at y = 0.
        AddBox(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), WallLayer);
        _target.Position = new Vector3(0, height, 0);
        _camera.Orbit.Vertical.Value = pitch;

        _runtime.Tick(Frame);

        Assert.True(Eye.Y >= 0.25f, $"The camera is at {Eye}.");
        Assert.True(Vector3.Distance(Eye, _target.Position) >= leastDistance, $"The camera is at {Eye}.");
    }

    private static SceneObject AddBox(Vector3 centre, Vector3 size, int layer) => SceneObject.Build("Box", null, box =>
    {
        // Layer and place come before the collider, so it is added with both already right.
        box.Layer = layer;
        box.Transform.Position = centre;
        box.Add(new BoxCollider { Size = size });
    });
}
