/*
 * Builds a runtime whose world has the interaction, key trigger and physics features, and offers
 * scene objects to collide in it. Derived tests set up a Zone and Visitors, call Tick to run one
 * frame, and read the components that the physics reports have left. Some reports are gone again
 * when the frame ends, so Tick can also run a check from inside it.
 */
namespace Trundle.Game.Tests.Physics;

using Autofac;
using Features._TheGame.KeyTrigger;
using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Interactions;
using Features.Gameplay.Interactions.Trigger;
using Trundle.Engine.Physics;

/// <summary>A world with the physics bridge and the trigger features.</summary>
public abstract class BridgeFixture : IDisposable
{
    private readonly Probe _probe = new();

    protected BridgeFixture()
    {
        var builder = new ContainerBuilder();
        builder.RegisterTypes(typeof(TriggerActivateSystem), typeof(KeyTriggerSystem));
        var container = builder.Build();
        // The physics events reach the world through this static property, so it has to point at
        // this test's world before the first tick.
        EcsPhysicsEvents.World = World;
        World.AddFeature(17, new InteractionsFeature(container));
        World.AddFeature(41, new KeyTriggerFeature(container));
        // The probe's 52 lies after the two trigger features and before the physics feature, so a
        // check sees reports that are already cleared when Tick returns.
        World.AddFeature(52, new SystemGroup(_probe));
        World.AddFeature(99, new PhysicsFeature());
    }

    protected Runtime Runtime { get; } = new();

    protected World World => Runtime.DefaultWorld;

    public void Dispose()
    {
        // An error in the journal fails a test even if its own checks passed.
        Assert.DoesNotContain(Runtime.Journal.Recent, entry => entry.Level == LogLevel.Error);
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A trigger around the origin that reports entries and exits both ways.</summary>
    protected static SceneObjectLink Zone()
    {
        var zone = new SceneObject("Zone");
        var link = zone.Add<SceneObjectLink>();
        zone.Add(new BoxCollider { Size = new Vector3(4), IsTrigger = true });
        zone.Add(new TriggerEnteredChecker { entityProvider = link, reportGlobal = true, reportSelf = true });
        zone.Add(new TriggerExitedChecker { entityProvider = link, reportGlobal = true, reportSelf = true });
        return link;
    }

    /// <summary>A kinematic ball at the origin.</summary>
    protected static SceneObjectLink Visitor(bool isLinked = true)
    {
        var visitor = new SceneObject("Visitor");
        var link = visitor.Add<SceneObjectLink>();
        visitor.Add(new RigidBody { IsKinematic = true });
        visitor.Add(new SphereCollider());
        // Without this component the collider still takes part in physics, but a report cannot
        // tell which entity it belongs to.
        if (isLinked)
            visitor.Add(new ColliderSceneEntity { sceneEntity = link });
        return link;
    }

    /// <summary>Runs a frame of so many physics steps, with a check in the place of the game's last system.</summary>
    protected void Tick(Action? check = null, int steps = 1)
    {
        // Set on each call, so a check from an earlier tick does not run again.
        _probe.Check = check;
        Runtime.Tick(steps * Clock.DefaultFixedStep);
    }

    private sealed class Probe : UpdateSystem
    {
        public Action? Check { get; set; }

        public override void OnSystemTick(float deltaTime) => Check?.Invoke();
    }
}
