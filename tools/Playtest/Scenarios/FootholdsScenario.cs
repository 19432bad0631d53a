namespace Trundle.Playtest.Scenarios;

using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Gameplay.Bouncing;
using Features.Gameplay.Cannon;
using Features.Gameplay.Ragdoll;
using Trundle.Content.Tracks;
using Trundle.Engine.Characters;
using Trundle.Engine.Input;
using Trundle.Engine.Physics;

/// <summary>
/// On every map, the player walks into every buffer from all round and stands on top of it, and steps onto every
/// cannon's pad and every bouncer from all round: wherever it is pressed against or stands, a tap of the jump key
/// lifts it and a step moves it on, and a cannon's pad loads the cannon wherever it is stood on.
/// </summary>
public sealed class FootholdsScenario : Scenario
{
    private const int Bearings = 8;

    /// <summary>Where a walk towards a buffer sets off, beyond its side, in metres.</summary>
    private const float RunUp = 2.5f;

    private const float BouncerRunUp = 3.5f;

    /// <summary>A start this far below a buffer's foot is down a bank or in the sea, where no walker comes.</summary>
    private const float LowestStart = 1.5f;

    private const float SettleSeconds = 0.6f;
    private const float PressSeconds = 1.2f;

    /// <summary>A tap, the shortest of jumps, still rises about 0.7 m.</summary>
    private const float LeastRise = 0.4f;

    private const float RiseSeconds = 0.6f;
    private const float StepSeconds = 0.7f;
    private const float LeastStep = 1.2f;
    private const float LandingSeconds = 3;

    /// <summary>On the painted ring round a cannon's pad, in metres from its middle: a foot there is on it.</summary>
    private const float OnThePadsRing = 1.25f;

    private const float LoadSeconds = 0.5f;

    /// <summary>Faster than a jump goes up, in metres per second.</summary>
    private const float LeastLaunch = 10;


    /// <summary>In metres: a capsule's skin and a mover's last small step.</summary>
    private const float HeldSlack = 0.15f;

    /// <summary>A player who is held turns round with the mouse while still holding the walk key.</summary>
    private const float TurnRoundDegrees = 150;

    private const float TurnRoundSeconds = 2;
    private const float WalkClearSeconds = 1.5f;

    private string _map = "";
    private int _checked;
    private int _skipped;

    public override string Name => "footholds";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby();
        game.WaitForPlayer();
        foreach (var map in (string[])["Valley", "Canyon", "Coast"])
        {
            if (map != "Valley")
                TravelTo(game, map);
            game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
            (_map, _checked, _skipped) = (map, 0, 0);
            var buffers = game.Runtime.Scenes.AllObjects.Where(each => each.Name == TrackEnds.Buffer).ToArray();
            foreach (var buffer in buffers)
                PressAgainstAndStandOn(game, buffer);
            foreach (var cannon in game.All<CannonTrigger>())
                StepOntoThePad(game, cannon.Get<SceneObjectComp>().SceneObject);
            foreach (var bouncer in game.All<Bouncer>())
                StepOntoTheBouncer(game, bouncer.Get<SceneObjectComp>().SceneObject);
            Console.WriteLine($"  {map}: {buffers.Length} buffers, {game.All<CannonTrigger>().Length} cannons, "
                + $"{game.All<Bouncer>().Length} bouncers; {_checked} places where the player was pressed or stood, "
                + $"{_skipped} starts with no ground to walk from");
        }
    }

    private void PressAgainstAndStandOn(GameDriver game, SceneObject buffer)
    {
        var transform = buffer.Transform;
        var shape = BufferShape.Of(buffer);
        var (middle, half) = (shape.Whole.Centre, shape.Whole.Extents);
        var foot = transform.TransformPoint(middle - Vector3.UnitY * half.Y).Y;
        for (var bearing = 0; bearing < Bearings; bearing++)
        {
            var way = Rotations.Yaw(360f * bearing / Bearings).Rotate(Vector3.UnitZ);
            var reach = MathF.Max(MathF.Abs(way.X) * half.X, MathF.Abs(way.Z) * half.Z);
            var start = transform.TransformPoint(middle + way * (reach + RunUp));
            var where = $"buffer at {transform.Position}, from bearing {360 * bearing / Bearings}";
            if (!TryStandAt(game, start with { Y = foot + 2 * half.Y + 1 }, foot - LowestStart))
            {
                _skipped++;
                continue;
            }

            game.LookToward(transform.Position);
            game.Hold(Key.W);
            game.Wait(PressSeconds);
            ExpectToJumpAndStepOff(game, where, keepWalking: true, awayFrom: transform.Position);
        }

        foreach (var approach in Approaches(shape))
            WalkAtWhatIsDrawn(game, transform, shape, approach);

        // The board is too narrow to stand on: a walker put on it comes down in front of it or among the struts, or
        // off a raised line to the ground far below.
        var top = transform.TransformPoint(shape.Board.Centre with { Y = shape.Board.Max.Y });
        var onTop = $"the board of the buffer at {transform.Position}";
        if (TryStandAt(game, top + Vector3.UnitY * 0.3f, foot - LowestStart))
            ExpectToJumpAndStepOff(game, onTop, keepWalking: false, awayFrom: transform.Position);
        else
            _skipped++;
    }

    /// <summary>
    /// Straight from behind, between the struts, up to the board's back; and from either side at the struts' middle,
    /// up to their outer faces. Lower than a step below the bed, the bed's end or side is what stands in the way.
    /// </summary>
    private static Approach[] Approaches(BufferShape shape)
    {
        var (bed, board, struts) = (shape.Bed, shape.Board, shape.Struts);
        var back = new Vector3(0, 0, board.Max.Z);

        // Midway along what the struts reach past the posts.
        var beside = new Vector3(0, 0, (shape.Posts.Max.Z + struts.Max.Z) / 2);
        return
        [
            new("behind", new(0, 0, bed.Max.Z + RunUp), new(0, 0, -1), back, 0, bed.Max.Z - back.Z),
            new("the struts' left", beside with { X = bed.Min.X - RunUp }, Vector3.UnitX, beside, -struts.Min.X,
                -bed.Min.X),
            new("the struts' right", beside with { X = bed.Max.X + RunUp }, -Vector3.UnitX, beside, struts.Max.X,
                bed.Max.X),
        ];
    }

    /// <summary>
    /// A walker held at a buffer is held by what it sees: pressed straight at it, it comes up against the drawn part
    /// that it walks at, and holding the walk key while it turns round, as a player does, takes it clear.
    /// </summary>
    private void WalkAtWhatIsDrawn(GameDriver game, Transform buffer, BufferShape shape, Approach approach)
    {
        var where = $"the buffer at {buffer.Position}, walked at from {approach.Name}";
        var bed = shape.Bed;
        var start = buffer.TransformPoint(approach.Start);
        var foot = buffer.TransformPoint(bed.Centre with { Y = bed.Min.Y }).Y;
        if (!TryStandAt(game, start with { Y = foot + 2 * shape.Whole.Extents.Y + 1 }, foot - LowestStart))
        {
            _skipped++;
            return;
        }

        // From lower than a step below the bed, the bed's own side is what is seen to stand in the way.
        var bedTop = buffer.TransformPoint(bed.Centre with { Y = bed.Max.Y }).Y;
        var face = bedTop - game.PlayerPosition.Y > game.PlayerMotor.StepHeight ? approach.Bed : approach.Face;
        game.LookToward(buffer.TransformPoint(approach.Aim));
        game.Hold(Key.W);
        game.Wait(PressSeconds);
        var local = buffer.InverseTransformPoint(game.PlayerPosition);
        var gap = Vector3.Dot(local - approach.Aim, -approach.Way) - face - game.PlayerMotor.Collider.Radius;
        game.Screenshot($"{_map}-buffer-{buffer.Position.X:0}-{buffer.Position.Z:0}-from-{approach.Name}");
        Expect.That(gap <= HeldSlack, $"a walker pressed at {where} comes up against what is drawn there, but it "
            + $"is held {gap:0.00} m short of it at {game.PlayerPosition}");

        _checked++;
        Expect.That(game.TryOrbit(TurnRoundDegrees, TurnRoundSeconds), $"the camera turns round at {where}");
        game.Wait(WalkClearSeconds);
        var clear = buffer.InverseTransformPoint(game.PlayerPosition);
        var isClear = MathF.Abs(clear.X - bed.Centre.X) > bed.Extents.X + game.PlayerMotor.Collider.Radius
            || MathF.Abs(clear.Z - bed.Centre.Z) > bed.Extents.Z + game.PlayerMotor.Collider.Radius;
        Expect.That(isClear, $"holding the walk key while turning round at {where} takes the player clear within "
            + $"{TurnRoundSeconds + WalkClearSeconds} s, but it is at {game.PlayerPosition}");
        game.StopWalking();
    }

    private void StepOntoThePad(GameDriver game, SceneObject cannon)
    {
        var entity = cannon.Get<EntityProvider>().Entity;
        var pad = cannon.FindChild("Pad")!.Transform.Position;
        for (var bearing = 0; bearing < Bearings; bearing++)
        {
            var way = Rotations.Yaw(cannon.Transform.Rotation.ToEuler().Y + 360f * bearing / Bearings)
                .Rotate(-Vector3.UnitZ);
            if (Vector3.Dot(way, cannon.Transform.Forward) > 0.5f)
                continue;

            var edge = pad + way * OnThePadsRing;
            var where = $"the pad of {cannon.Name}, {OnThePadsRing} m out at bearing {bearing * 45}";
            game.WaitUntil(() => IsReady(entity), $"{cannon.Name} is ready again", timeoutSeconds: 15);
            if (game.IsTumbling)
                game.GetUp();
            game.WaitUntil(() => !game.PlayerRig.Has<RagdollImmune>(), "the player can be shot again", 5);
            game.PlayerMotor.Teleport(edge);
            Expect.That(
                game.TryWaitUntil(() => entity.Get<CannonTrigger>().State != CannonState.Idle, LoadSeconds),
                $"standing on {where} loads the cannon");
            game.WaitUntil(() => game.IsTumbling, $"{cannon.Name} fires", LoadSeconds + 0.5f);
            _checked++;
            game.WaitUntilLyingStill();
            game.Press(Key.Space);
            Expect.That(!game.IsTumbling, $"a jump stands the player up after {cannon.Name}'s shot");
        }

        bool IsReady(Entity entity) =>
            !entity.Has<IgnoreComp>() && entity.Get<CannonTrigger>().State == CannonState.Idle;
    }

    private void StepOntoTheBouncer(GameDriver game, SceneObject bouncer)
    {
        var centre = bouncer.Transform.Position;
        for (var bearing = 0; bearing < Bearings; bearing += 2)
        {
            var way = Rotations.Yaw(360f * bearing / Bearings).Rotate(Vector3.UnitZ);
            var where = $"the bouncer {bouncer.Name}, from bearing {bearing * 45}";
            if (!TryStandAt(game, centre + way * BouncerRunUp + Vector3.UnitY, centre.Y - LowestStart))
            {
                _skipped++;
                continue;
            }

            game.LookToward(centre);
            game.Hold(Key.W);
            game.WaitUntil(() => game.PlayerMotor.Velocity.Y > LeastLaunch, $"{where} launches the player", 3);
            game.WaitUntil(() => game.PlayerMotor.IsGrounded, $"the player comes down past {where}", 5);
            game.Release(Key.W);
            ExpectToJumpAndStepOff(game, $"where {where} put the player", keepWalking: false);
        }
    }

    /// <summary>Puts the player down from above a place, and tells whether it stands no lower than a height.</summary>
    private static bool TryStandAt(GameDriver game, Vector3 above, float lowest)
    {
        if (game.IsTumbling)
            game.GetUp();
        game.StopWalking();
        game.PlayerMotor.Teleport(above);
        game.Wait(SettleSeconds);
        game.WaitUntil(() => game.PlayerMotor.IsGrounded || game.PlayerPosition.Y < lowest, "the player lands", 3);
        return game.PlayerMotor.IsGrounded && game.PlayerPosition.Y >= lowest;
    }

    /// <summary>A one-frame tap of the jump key lifts the player, and a key held for a moment moves it on.</summary>
    /// <remarks>A walker that has jumped over what it walked at turns to face it again, so that S leads away.</remarks>
    private void ExpectToJumpAndStepOff(
        GameDriver game, string where, bool keepWalking, Key step = Key.S, Vector3? awayFrom = null)
    {
        _checked++;
        var motor = game.PlayerMotor;
        var (from, highest) = (motor.Position, motor.Position.Y);
        game.Hold(Key.Space);
        game.Step();
        game.Release(Key.Space);
        for (var seconds = 0f; seconds < RiseSeconds; seconds += game.FrameSeconds)
        {
            game.Step();
            highest = MathF.Max(highest, game.PlayerMotor.Position.Y);
        }

        Expect.That(highest - from.Y >= LeastRise,
            $"a tap of the jump key lifts the player at {where}, but it rose {highest - from.Y:0.00} m from {from}");
        if (keepWalking)
            game.StopWalking();
        var hasLanded = game.TryWaitUntil(() => game.PlayerMotor.IsGrounded, LandingSeconds);
        Expect.That(hasLanded, $"the player comes down at {where}, within {LandingSeconds} s, but it is at "
            + $"{game.PlayerPosition}, {game.PlayerMotor.MovementMode}, paused {game.PlayerMotor.IsPaused}, "
            + $"tumbling {game.IsTumbling}");

        if (awayFrom is { } place)
            game.LookToward(place);
        // Off a raised line the step may be a fall, after which the player starts again at a checkpoint.
        var before = game.PlayerPosition;
        var last = before;
        game.Hold(step);
        for (var seconds = 0f; seconds < StepSeconds && game.Player.IsAlive; seconds += game.FrameSeconds)
        {
            last = game.PlayerPosition;
            game.Step();
        }

        game.Release(step);
        var hasFallen = !game.Player.IsAlive;
        if (hasFallen)
            game.WaitForPlayer();
        var moved = (last - before).Horizontal().Length();
        Expect.That(hasFallen || moved >= LeastStep,
            $"holding {step} moves the player on from {where}, but it went {moved:0.00} m from {before}");
    }

    private static void TravelTo(GameDriver game, string map)
    {
        game.OpenMenu("Maps");
        game.ClickTile($"Map/{map}");
        game.Click("GoButton");
        game.WaitUntil(game.Any<MapLoadedEvent>, $"the {map} loads");
        game.WaitForPlayer();
    }

    /// <summary>
    /// A walk from a start at what is drawn, along a way, aimed at a point on its line; the drawn face that it should
    /// come up against and the bed's, as distances from that point back towards the start, in metres.
    /// </summary>
    private readonly record struct Approach(
        string Name, Vector3 Start, Vector3 Way, Vector3 Aim, float Face, float Bed);

    /// <summary>A buffer's solid parts as the game has them, each as a box in the frame of the line's end.</summary>
    private readonly record struct BufferShape(Bounds Whole, Bounds Bed, Bounds Board, Bounds Posts, Bounds Struts)
    {
        public static BufferShape Of(SceneObject buffer)
        {
            var parts = buffer.Transform.Children.Select(part => part.Object)
                .Where(part => part.Find<BoxCollider>() is not null).ToArray();
            Expect.That(parts.Length > 0, $"the buffer at {buffer.Transform.Position} has solid parts");
            return new(
                Around(parts),
                Around(parts.Where(part => part.Name == TrackEnds.BedPart)),
                Around(parts.Where(part => part.Name == TrackEnds.BoardPart)),
                Around(parts.Where(part => part.Name == TrackEnds.PostPart)),
                Around(parts.Where(part => part.Name == TrackEnds.StrutPart)));
        }

        /// <summary>What the parts' boxes take up, turned as each of them is.</summary>
        private static Bounds Around(IEnumerable<SceneObject> parts)
        {
            var around = Bounds.Empty;
            foreach (var part in parts)
            {
                var transform = part.Transform;
                var box = Bounds.Around(Vector3.Zero, part.Get<BoxCollider>()!.Size);
                var local = Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
                    * Matrix4x4.CreateTranslation(transform.LocalPosition);
                around = around.Including(box.Transformed(local));
            }

            Expect.That(!around.IsEmpty, "a buffer has a bed, a board, posts and struts");
            return around;
        }
    }
}
