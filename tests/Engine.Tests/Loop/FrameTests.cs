/*
 * Drives a Runtime by hand with chosen frame times and checks what follows: physics steps against
 * game time, waits and routines, the waking and destroying of scene objects, property
 * notifications and Euler angles. xUnit makes a new instance for every test case, so clock, scenes
 * and journal start fresh and Dispose ends them. The physics tests hook a callback to
 * FramePhase.Simulation, which fires once per step, and compare its tally with the clock after
 * Tick. Tick takes unscaled seconds, and the clock applies TimeScale.
 */
namespace Trundle.Engine.Tests.Loop;

public sealed class FrameTests : IDisposable
{
    private readonly Runtime _runtime = new();

    // A step of 0 or less is the default one, and a scale of 0 takes no step.
    [Theory]
    [InlineData(0.02f, 1f, 0.05f, 2)]
    [InlineData(0.02f, 1f, 100f, 16)]
    [InlineData(0.005f, 1f, 100f, 17)]
    [InlineData(0f, 1f, 0.05f, 2)]
    [InlineData(-1f, 0.5f, 0.05f, 2)]
    [InlineData(0f, 1f, 100f, 16)]
    [InlineData(0f, 0f, 0.05f, 0)]
    public void PhysicsStepsAreCappedAndNeverHangTheFrame(float unscaledStep, float scale, float seconds, int expected)
    {
        // 0.05 s holds two whole steps of 0.02 s. For 100 s two limits show apart: 16 steps of
        // 0.02 s mean that the frame's time is cut to between 0.32 and 0.34 s, while at 0.005 s
        // that time would hold over 60 steps and the count stops at 17.
        var steps = 0;
        _runtime.Loop.On(FramePhase.Simulation, () => steps++);
        (_runtime.Clock.UnscaledFixedStep, _runtime.Clock.TimeScale) = (unscaledStep, scale);
        _runtime.Tick(seconds);
        Assert.Equal(expected, steps);
        // FixedStep is in game time, so a scale of 0.5 halves both the step and the time to fill,
        // and the count stays 2. At scale 0 the step has no length, and no number of such steps
        // could use up any time.
        Assert.Equal((unscaledStep > 0 ? unscaledStep : Clock.DefaultFixedStep) * scale, _runtime.Clock.FixedStep);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.PositiveInfinity)]
    public void AFrameTimeThatIsNoTimeLeavesTheClocksWhereTheyWere(float seconds)
    {
        var steps = 0;
        _runtime.Loop.On(FramePhase.Simulation, () => steps++);
        _runtime.Tick(0.05f);
        var (time, unscaled) = (_runtime.Clock.Time, _runtime.Clock.UnscaledTime);
        _runtime.Tick(seconds);
        _runtime.Tick(0.05f);
        // A NaN added to a clock would stay in every later sum, so the good tick after the bad one
        // shows that both clocks still run.
        Assert.Equal((time + 0.05f, unscaled + 0.05f), (_runtime.Clock.Time, _runtime.Clock.UnscaledTime));
        // The first tick takes 2 steps and leaves 0.01 s, and the last takes 3 out of 0.06 s. Five
        // in all means that the bad tick neither ran physics nor lost the remainder.
        Assert.Equal(5, steps);
    }

    // Each row is a scale set directly, at one frame rate, after a run at another scale.
    [Theory]
    [InlineData(0.05f, 1f, 60)]
    [InlineData(1f, 0.05f, 60)]
    [InlineData(0.5f, 1f, 144)]
    [InlineData(0f, 1f, 30)]
    [InlineData(1f, 2.5f, 30)]
    [InlineData(0.001f, 0.3f, 144)]
    public void PhysicsKeepsPaceWithGameTimeWhateverTheScaleWasBefore(float before, float scale, int framesPerSecond)
    {
        var clock = _runtime.Clock;
        var simulated = 0.0;
        _runtime.Loop.On(FramePhase.Simulation, () => simulated += clock.FixedStep);
        clock.TimeScale = before;
        RunFor(1, framesPerSecond);

        clock.TimeScale = scale;
        // Both tallies are taken at the change of scale, so the second before it counts only
        // through the part of a step it left over.
        var (gameTime, simulatedBefore) = (clock.Time, simulated);
        RunFor(2, framesPerSecond);

        Assert.Equal(2 * scale, clock.Time - gameTime, 1e-3);
        // Time that does not yet fill a step is carried, not simulated, so the two may differ by
        // one step at the new scale: 0.05 s at a scale of 2.5.
        Assert.Equal(clock.Time - gameTime, simulated - simulatedBefore, clock.FixedStep + 1e-4);
    }

    // Each row is a long frame, once or ten times in a row, amid frames at an even rate and at a time scale.
    [Theory]
    [InlineData(0.2f, 1, 60, 1f)]
    [InlineData(0.25f, 1, 60, 1f)]
    [InlineData(0.33f, 1, 60, 1f)]
    [InlineData(0.2f, 1, 30, 1f)]
    [InlineData(0.25f, 1, 30, 1f)]
    [InlineData(0.33f, 1, 30, 1f)]
    [InlineData(0.2f, 10, 60, 1f)]
    [InlineData(0.25f, 10, 30, 1f)]
    [InlineData(0.33f, 10, 60, 1f)]
    [InlineData(0.33f, 10, 30, 1f)]
    [InlineData(0.25f, 1, 60, 0.3f)]
    [InlineData(0.33f, 10, 30, 2f)]
    public void PhysicsKeepsUpWithGameTimeAfterLongFrames(float longSeconds, int longFrames, int framesPerSecond,
        float scale)
    {
        var clock = _runtime.Clock;
        var (simulated, steps) = (0.0, 0);
        _runtime.Loop.On(FramePhase.Simulation, () => (simulated, steps) = (simulated + clock.FixedStep, steps + 1));
        clock.TimeScale = scale;
        var evenFrames = Enumerable.Repeat(1f / framesPerSecond, framesPerSecond);
        var frames = evenFrames.Concat(Enumerable.Repeat(longSeconds, longFrames)).Concat(evenFrames).ToList();

        // lastSteps is read before each tick, so after the loop the difference to steps is what
        // the last frame took alone.
        var (real, lastSteps) = (0f, 0);
        foreach (var seconds in frames)
        {
            (real, lastSteps) = (real + seconds, steps);
            _runtime.Tick(seconds);
            // Physics may trail game time by a step but not run ahead of it, and this holds in the
            // long frames too, because game time itself is held back there.
            Assert.InRange(clock.Time - simulated, -1e-4, clock.FixedStep + 1e-4);
        }

        // Slowed down, not stopped, and no steps owed from the long frames come in a burst afterwards.
        Assert.True(clock.Time > real * scale / 2, $"game time {clock.Time} s in {real} s");
        // An even frame at 30 a second holds 1.67 steps of 0.02 s, so 1 or 2 are due; at 60 a
        // second it is 0 or 1.
        Assert.InRange(steps - lastSteps, 0, 2);
    }

    // Each row is a long frame in every round trip of the scale from 1 to 0.2 and back, at 10 a second.
    [Theory]
    [InlineData(0.33f, false)]
    [InlineData(0.25f, true)]
    [InlineData(1f, true)]
    public void PhysicsStaysWithinAStepOfGameTimeThroughRampsOfTheScale(float longSeconds, bool onTheWayUp)
    {
        const int RoundTrips = 100;
        const float Rate = 10;
        const float Low = 0.2f;
        var clock = _runtime.Clock;
        var simulated = 0.0;
        _runtime.Loop.On(FramePhase.Simulation, () => simulated += clock.FixedStep);
        var random = new Random(7);

        for (var trip = 0; trip < RoundTrips; trip++)
        {
            var (target, frameOfLeg) = (Low, 0);
            // The scale is 1 when a trip starts, so the condition can be tested only after the
            // first move away from it.
            do
            {
                // The long frame is the second of its leg. There is such a frame in each leg,
                // since the first lasts under 0.047 s and so moves the scale by less than 0.47 of
                // the 0.8 to go.
                var isLong = frameOfLeg++ == 1 && onTheWayUp == (target > Low);
                var seconds = isLong ? longSeconds : (float)(1 / 144.0 + random.NextDouble() / 25);
                _runtime.Tick(seconds);
                Assert.InRange(clock.Time - simulated, -1e-4, clock.FixedStep + 1e-4);

                // The scale moves after the check, so FixedStep there is still the one the tick
                // used. MoveTowards stops at its target, which the exact comparison with Low
                // relies on.
                clock.TimeScale = Scalar.MoveTowards(clock.TimeScale, target, Rate * seconds);
                if (clock.TimeScale == Low && target == Low)
                    (target, frameOfLeg) = (1, 0);
            }
            while (clock.TimeScale < 1);
        }
    }

    [Fact]
    public void WhatIsOwedBeforeASteepFallOfTheScaleIsPaidAtTheCapInTheFramesAfter()
    {
        var clock = _runtime.Clock;
        var (simulated, steps) = (0.0, 0);
        _runtime.Loop.On(FramePhase.Simulation, () => (simulated, steps) = (simulated + clock.FixedStep, steps + 1));
        _runtime.Tick(0.03f);

        // Half a step of 0.02 s is owed, which at this scale is 50 steps.
        clock.TimeScale = 0.01f;
        var frameSteps = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            var before = steps;
            _runtime.Tick(1f / 60);
            frameSteps.Add(steps - before);
        }

        // Each frame adds 0.83 of a step of 0.0002 s to the 50 owed, 53.3 after four frames. Three
        // frames at the cap pay 51 and the fourth the last 2 whole ones.
        Assert.Equal([17, 17, 17, 2], frameSteps);
        Assert.InRange(clock.Time - simulated, 0, clock.FixedStep);
    }

    [Fact]
    public void WaitsFollowTheirOwnClocksAndAFailureNobodyAwaitsIsLogged()
    {
        _runtime.MakeCurrent();
        var polls = 0;
        var ended = new LifetimeSource();
        var (scaled, real) = (Flow.Delay(0.2f), Flow.DelayRealtime(0.2f));
        // This condition stays false, so the wait ends only with its lifetime, and polls counts
        // how often it was asked.
        Flow.Until(() => ++polls < 0, ended.Lifetime).Forget();
        Flow.Until(() => _runtime.Clock.FrameCount == 2 ? throw new InvalidDataException() : false).Forget();

        _runtime.Clock.TimeScale = 0;
        Run(3);
        Assert.True(real.IsCompleted && !scaled.IsCompleted);

        ended.Dispose();
        _runtime.Clock.TimeScale = 1;
        Run(3);
        Assert.True(scaled.IsCompleted);
        // Six frames have run by now, so a count of 4 shows that polling stopped with the
        // lifetime. Assert.Single also shows that this ending was not logged as a failure.
        Assert.Equal(4, polls);
        Assert.Contains(nameof(InvalidDataException), Assert.Single(_runtime.Journal.Recent).Message);
    }

    [Fact]
    public void ABlueprintWakesAsAWholeInPlaceAndItsRoutinesOutlastHiding()
    {
        _runtime.MakeCurrent();
        var calls = new List<string>();
        var blueprint = new Blueprint("Thing", root =>
        {
            root.Add(new Recorder("a", calls));
            root.AddChild("Child", Vector3.UnitZ).Add(new Recorder("b", calls));
        });
        var thing = blueprint.Instantiate(new Vector3(5, 0, 0), Rotations.Yaw(90));
        var frames = 0;
        thing.Get<Recorder>().StartRoutine(async token =>
        {
            for (; ; frames++)
                await Flow.NextFrame(token);
        });

        Run(1);
        thing.SetActive(false);
        Run(2);
        thing.DestroyNow();
        Run(2);

        // The child stands one unit along Z, which a yaw of 90 turns to X, hence 6: the whole tree
        // is in place before anything wakes. Destroying what is already hidden adds no second
        // "off".
        Assert.Equal(
            "a wakes at 5, b wakes at 6, a on, b on, a starts, b starts, a off, b off", string.Join(", ", calls));
        // One frame shown and two hidden count; the two after the destruction do not.
        Assert.Equal(3, frames);
    }

    [Fact]
    public void AStaleReferenceToADestroyedObjectLeadsToNoOtherPartOfItsScene()
    {
        var map = new SceneObject("Map") { Transform = { Position = Vector3.UnitY } };
        var stale = map.AddChild("Yard").AddChild("Crate", Vector3.UnitZ);

        _runtime.Scenes.Load(new SceneDefinition("Next", _ => { }));

        // No tick comes between the load and these checks, so the old scene must be taken apart by
        // the time Load returns. The crate keeps its world position although the parent that gave
        // it its height is gone.
        Assert.Null(stale.Parent);
        Assert.Empty(map.Transform.Children);
        Assert.Equal(new Vector3(0, 1, 1), stale.Transform.Position);
    }

    [Fact]
    public void APropertyMayBeSetAndLeftDuringItsOwnNotification()
    {
        var heard = new List<int>();
        var property = new Property<int>();
        var leaving = new LifetimeSource();
        property.Advise(Lifetime.Eternal, value => property.Value = Math.Min(value, 10));
        property.Advise(leaving.Lifetime, _ => leaving.Dispose());
        property.Advise(Lifetime.Eternal, heard.Add);

        property.Value = 99;
        property.Value = 3;
        property.Value = 3;

        // Setting 99 makes the first listener set 10 while 99 is still being told, and the last
        // listener hears just the 10. The second 3 changes nothing and is not told.
        Assert.Equal([10, 3], heard);
    }

    [Theory]
    [InlineData(10, 200, 350)]
    [InlineData(300, 0, 90)]
    public void EulerAnglesApplyZThenXThenYAndReadBack(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);
        // The rightmost factor of a quaternion product applies first, so this is Z, then X, then
        // Y.
        var inTurn = Rotations.Yaw(y) * Rotations.Euler(x, 0, 0) * Rotations.Euler(0, 0, z);
        Assert.Equal(0, Rotations.Angle(inTurn, rotation), 0.01);
        // Rotations are compared, not angles, because an X of 300 may read back as other angles
        // for the same rotation.
        Assert.Equal(0, Rotations.Angle(Rotations.Euler(rotation.ToEuler()), rotation), 0.01);
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Frames of 0.1 s, so three of them outlast the waits of 0.2 s.
    /// </summary>
    private void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            _runtime.Tick(0.1f);
    }

    private void RunFor(int seconds, int framesPerSecond)
    {
        for (var frame = 0; frame < seconds * framesPerSecond; frame++)
            _runtime.Tick(1f / framesPerSecond);
    }

    private sealed class Recorder(string name, List<string> calls) : SceneBehaviour
    {
        protected override void OnWake() => calls.Add($"{name} wakes at {Transform.Position.X:0}");

        protected override void OnEnabled() => calls.Add($"{name} on");

        protected override void OnStart() => calls.Add($"{name} starts");

        protected override void OnDisabled() => calls.Add($"{name} off");
    }
}
