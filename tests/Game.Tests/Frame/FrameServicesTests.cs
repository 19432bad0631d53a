/*
 * Runs single game systems frame by frame on a manual clock and checks what they leave in the
 * world, the clock, the scenes and the graphics. xUnit builds a new instance for each test, so no
 * world or runtime state in _rig passes from one test to another. A test adds its systems, creates
 * request entities, advances the rig and then asserts. Frames last 1/60 s unless Run is given a
 * length, and the frame counts in the tests are worked out from that.
 */
namespace Trundle.Game.Tests.Frame;

using Features._TheGame.Lifetimed;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Framework.Input;
using Features.Framework.Performance;
using Features.Framework.Time;
using Features.Gameplay.Timers;
using Trundle.Engine.Input;
using Trundle.Engine.Rendering;

public sealed class FrameServicesTests : IDisposable
{
    private readonly FrameRig _rig = new();

    private World World => _rig.World;

    [Fact]
    public void TheTimeScaleRampsToZeroAndBackWithThePhysicsStep()
    {
        // At speed 10 the scale moves by 10/60 a frame, so the way from 1 to 0 takes six steps.
        // Two frames bring just the first of them, which gives 0.833.
        var clock = _rig.Runtime.Clock;
        _rig.Add(new TimeSystem());
        World.CreateEntity(new ChangeTimeRequest { TimeScale = 0, ChangeSpeed = 10 });
        _rig.Run(2);
        Assert.Equal(1 - 10 / 60f, clock.TimeScale, 0.001);
        _rig.Run(1);
        // The physics step follows the scale one frame later: after the third frame it is 0.02 *
        // 0.833 = 0.0167, which belongs to the scale of the second.
        Assert.Equal(0.02f * (1 - 10 / 60f), clock.FixedStep, 1e-3);
        _rig.Run(9);
        Assert.Equal(0, clock.TimeScale);

        // The delay of 0.5 s is 30 frames and must run on unscaled time, because the scale is 0
        // here. After 29 frames nothing has moved, and the next 12 cover the rest of the delay and
        // the six steps back to 1. An entity count of 0 shows that both requests were removed.
        World.CreateEntity(new ChangeTimeRequest { Delay = 0.5f, TimeScale = 1, ChangeSpeed = 10 });
        _rig.Run(29);
        Assert.Equal(0, clock.TimeScale);
        _rig.Run(12);
        Assert.Equal((1, 0.02f, 0), (clock.TimeScale, clock.FixedStep, World.EntityCount));
    }

    // A ramp that ends part of the way, and then a scale that other code sets directly, as the SDK's pause does.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.05f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.05f, 0.3f)]
    [InlineData(1f, 0.05f)]
    public void PhysicsKeepsPaceWithGameTimeAfterARampAndAScaleSetDirectly(float rampedTo, float setTo)
    {
        var clock = _rig.Runtime.Clock;
        var simulated = 0.0;
        // Adds up the time that physics has simulated, one fixed step for each pass of the
        // simulation phase, to compare with the game time below.
        _rig.Runtime.Loop.On(FramePhase.Simulation, () => simulated += clock.FixedStep);
        _rig.Add(new TimeSystem());
        World.CreateEntity(new ChangeTimeRequest { TimeScale = rampedTo, ChangeSpeed = 10 });
        _rig.Run(30);
        Assert.Equal(rampedTo, clock.TimeScale);

        // Set without a request, so TimeSystem has to notice the new scale by itself. With 0.3,
        // two real seconds give 0.6 s of game time, in physics steps of 0.02 * 0.3 = 0.006.
        clock.TimeScale = setTo;
        var (gameTime, simulatedBefore) = (clock.Time, simulated);
        _rig.Run(120);
        Assert.Equal(2 * setTo, clock.Time - gameTime, 0.001);
        Assert.Equal(Clock.DefaultFixedStep * setTo, clock.FixedStep, 1e-6);
        // Physics advances in whole steps, so it may differ from the game time by up to one step.
        Assert.Equal(clock.Time - gameTime, simulated - simulatedBefore, clock.FixedStep + 1e-4);
    }

    [Fact]
    public void ASpawnWhoseRequesterIsGoneStillLinksItsObjectSoThatItCanBeDestroyed()
    {
        var factory = new SceneObject("Factory").Add<BlueprintFactory>();
        factory.SetWorld(World);
        _rig.Runtime.Assets.AddBlueprint("Spark", root => root.Add(new LifetimeLink { Value = { lifetime = 0.5f } }));
        _rig.Add(new SpawnSystem(factory), new LifetimeSystem(), new DestroySystem());
        var requester = World.CreateEntity();
        World.CreateEntity(
            new SpawnBlueprintRequest { BlueprintRef = "Spark", UseRef = true, Bind = true, BindEntity = requester });

        _rig.Run(1);
        // The entity that the spawn was to be bound to disappears while the request is under way.
        // The spawned object must still get its lifetime of 0.5 s, or 30 frames, which the 31
        // frames below outlast.
        World.RemoveEntity(requester);
        _rig.Run(1);
        Assert.Single(factory.Transform.Children);
        _rig.Run(31);

        Assert.Empty(factory.Transform.Children);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void MapLoadsAreQueuedAndAFailedOneHoldsNothingUp()
    {
        _rig.Runtime.Assets.AddScene("A", _ => { });
        _rig.Runtime.Assets.AddScene("B", _ => { });
        World.AddFeature(0, new SystemGroup(new RailsMapSystem(new SdkSpy().Object))
            .WithRequest<LoadMapRequest>()
            .WithRequest<LoadMapRequestedEvent>());
        var loaded = World.Query().With<MapLoadedEvent>().Build();
        // The null config and the missing scene stand between two good maps, so "b" can load only
        // if a failed request gives way to the next one.
        MapConfig?[] maps =
        [
            new() { id = "a", assetReference = "A" },
            null,
            new() { sceneName = "Missing" },
            new() { id = "b", sceneName = "B" },
        ];
        foreach (var map in maps)
            World.CreateEntity(new LoadMapRequest { mapConfig = map });

        _rig.Run(10);

        Assert.Equal(["a", "b"], loaded.ToArray().Select(entity => entity.Get<MapLoadedEvent>().MapId));
        // The two entities left are the MapLoadedEvents, so the failed requests are gone as well,
        // with one error for each of them.
        Assert.Equal(("B", 2, 2), (_rig.Runtime.Scenes.Active.Name, World.EntityCount, _rig.Errors.Count()));
    }

    [Fact]
    public void ATimerFiresOnceWhenItsTimeIsUpAndNoLaterThanItsFirstTickWithoutTime()
    {
        _rig.Add(new TimerSystem());
        var (second, none) = (World.CreateEntity(new Timer { time = 1 }), World.CreateEntity(new Timer { time = 0 }));
        var ended = World.Query().With<TimerEndSelfEvent>().Build();
        var endings = new List<Entity[]>();
        // With ticks of 0.25 s, the timer of 1 s ends in the fourth tick and the timer of 0 in the
        // first. Removing the event after each tick lets a timer that fired twice show up again in
        // a later entry.
        for (var tick = 0; tick < 5; tick++)
        {
            _rig.Run(1, 0.25f);
            endings.Add(ended.ToArray());
            foreach (var entity in endings[^1])
                entity.Remove<TimerEndSelfEvent>();
        }

        Assert.Equal([[none], [], [], [second], []], endings);
    }

    [Fact]
    public void AnObjectsLifetimeEndsWithItAndOneGoneBeforeItsFirstTickLeavesNoWatcher()
    {
        _rig.Add(new LifetimedSystem());
        var (kept, shortLived) = (NeedsLifetime("Kept"), NeedsLifetime("Short-lived"));
        // Destroyed before LifetimedSystem has run once, so just the kept object may get a
        // watcher.
        shortLived.Object.DestroyNow();
        _rig.Run(1);
        // Taken before the object is destroyed, so that the same lifetime can be checked
        // afterwards.
        var lifetime = kept.Entity.Get<LifetimedEntity>().Lifetime;
        var watchers = World.Query().With<LifetimedWatcher>().Build();
        Assert.Single(watchers.ToArray());

        kept.Object.Destroy();
        _rig.Run(2);

        Assert.False(lifetime.IsAlive);
        Assert.True(watchers.IsEmpty);
    }

    [Fact]
    public void BlockedInputReadsAsIdleButKeepsTheSensitivity()
    {
        _rig.Add(new ReadInputSystem(AllOn("key/Space"), new SdkSpy().Object));
        _rig.Runtime.Input[Key.Space].Set(true);
        _rig.Run(1);
        // A reference into the component, not a copy: LookMultiplier is written to the world
        // through it, and the last assertion sees what the second frame wrote.
        ref var input = ref World.Query().With<GlobalInputValues>().Build().First().Get<GlobalInputValues>();
        Assert.True(input.JumpPressed && input.InteractPressed);

        input.LookMultiplier = 2;
        World.CreateEntity<BlockInput>();
        _rig.Run(1);
        // Comparing the whole struct proves that each field but LookMultiplier is back at its
        // default, although Space is still held.
        Assert.Equal(new GlobalInputValues { LookMultiplier = 2 }, input);
    }

    [Fact]
    public void TheRenderScaleFallsToItsFloorOnASlowDeviceAndRecovers()
    {
        _rig.Add(new MeasureFpsSystem(), new RenderScaleSystem());
        // 225 frames of 1/15 s make 15 s of slow running, and the 1800 default frames after them
        // give 30 s in which to recover.
        _rig.Run(15 * 15, 1 / 15f);
        Assert.Equal(0.6667f, _rig.Runtime.Graphics.RenderScale, 0.001);
        _rig.Run(60 * 30);
        Assert.Equal(1, _rig.Runtime.Graphics.RenderScale, 0.001);
    }

    public void Dispose() => _rig.Dispose();

    private static NeedLifetimeProvider NeedsLifetime(string name) => new SceneObject(name).Add<NeedLifetimeProvider>();

    /// <summary>
    /// One action is shared by all the fields, so a single key drives each input at once.
    /// </summary>
    private static InputConfig AllOn(string control)
    {
        var action = new InputAction { Bindings = [new InputBinding { Control = control }] };
        return new InputConfig
        {
            moveAction = action,
            lookAction = action,
            lookControlAction = action,
            jumpAction = action,
            zoomAction = action,
            interactAction = action,
            toggleCursorAction = action,
        };
    }
}
