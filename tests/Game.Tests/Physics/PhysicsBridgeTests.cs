/*
 * Checks the bridge between the physics engine and the entity world: contacts and triggers become
 * event components, force requests become velocity, and camera visibility becomes a component.
 * Checker components on a scene object decide what is reported, globally or on the object's own
 * entity. Global events are read through the check inside Tick, as they do not outlive the frame.
 */
namespace Trundle.Game.Tests.Physics;

using Features.Framework.Core;
using Features.Framework.Physics;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

public sealed class PhysicsBridgeTests : BridgeFixture
{
    [Fact]
    public void EveryLinkedVisitorIsAGlobalEventButOnlyTheFirstASelfEventAndForOneTick()
    {
        var zone = Zone();
        zone.Object.Add(new TriggerStayingChecker { entityProvider = zone, reportGlobal = true });
        // Its collider leads to no entity, so it adds nothing to the counts below.
        Visitor(isLinked: false);
        var first = Visitor();
        Visitor();
        var seen = (Entries: 0, Stays: 0, First: default(Entity));

        // Over three steps, each of the two linked visitors enters on the first and stays on the
        // other two: 2 entries and 4 stays.
        Tick(
            () => seen = (
                World.Store<TriggerEnteredEvent>().Count,
                World.Store<TriggerStayingEvent>().Count,
                zone.Entity.Get<TriggerEnteredSelfEvent>().ColliderEntity),
            steps: 3);

        Assert.Equal((2, 4, first.Entity), seen);
        // An entity holds one self event at a time, so the second visitor's is turned away with
        // this message.
        Assert.Single(Runtime.Journal.Recent, entry => entry.Message == "already has self event");
        Assert.True(World.Store<TriggerEnteredEvent>().IsEmpty && World.Store<TriggerStayingEvent>().IsEmpty);
        Assert.False(zone.Entity.Has<TriggerEnteredSelfEvent>());
    }

    [Fact]
    public void ACollisionWithAnUnlinkedColliderIsReportedAndWaitsForItsReader()
    {
        var wall = new SceneObject("Wall").Add<SceneObjectLink>();
        wall.Object.Add(new BoxCollider());
        wall.Object.Add(new CollisionEnteredChecker { entityProvider = wall, reportSelf = true });
        // No flag is set here, yet global exits are expected below: for this checker that is the
        // default.
        wall.Object.Add(new CollisionExitedChecker { entityProvider = wall });
        // The stranger is made first, so its contact takes the wall's single self event.
        var (stranger, known) = (Visitor(isLinked: false), Visitor());
        Tick();

        stranger.Transform.Position = known.Transform.Position = new Vector3(0, 50, 0);
        var exits = new List<Entity>();
        Tick(() => exits.AddRange(World.Query().With<CollisionExitedEvent>().Build().ToArray()
            .Select(exit => exit.Get<CollisionExitedEvent>().ColliderEntity)));

        // Still there after a second tick, unlike a trigger's self event. The entity is empty, but
        // the collision itself names the stranger's collider.
        var report = wall.Entity.Get<CollisionEnteredSelfEvent>();
        Assert.True(report.ColliderEntity.IsEmpty);
        Assert.Same(stranger.Object, report.Collision.Collider.Object);
        Assert.Equal([known.Entity], exits);
    }

    [Fact]
    public void AForceRequestIsConsumedWithOrWithoutABody()
    {
        var (ball, zone) = (Visitor(), Zone());
        var body = ball.Object.Get<RigidBody>();
        (body.IsKinematic, body.Mass) = (false, 2);
        // An impulse of 6 on a mass of 2 gives a speed of 3. The second tick would make it 6 if
        // the request were not used up.
        ball.Entity.Add(new AddForceSelfRequest(new Vector3(6, 0, 0), ForceMode.Impulse));
        // The zone has no rigid body to push, but its request has to go as well.
        zone.Entity.Add(new AddForceSelfRequest(Vector3.One, ForceMode.Force));

        Tick();
        Tick();

        Assert.Equal(3, body.Velocity.X, 0.001f);
        Assert.True(World.Store<AddForceSelfRequest>().IsEmpty);
    }

    [Fact]
    public void VisibilityFollowsTheCameraAndSurvivesTheEndOfTheObject()
    {
        var camera = new SceneObject("Camera") { Transform = { Position = new Vector3(0, 0, -9) } }.Add<SceneCamera>();
        var thing = Visitor();
        thing.Object.Add(new MeshRenderer { Mesh = Mesh.Cube });
        thing.Object.Add(new VisibleChecker { entityProvider = thing });

        // The camera stands at Z -9 and looks towards the origin at yaw 0; at 180 the thing is
        // behind it.
        foreach (var (yaw, isVisible) in new[] { (0, true), (180, false), (0, true) })
        {
            camera.Transform.Rotation = Rotations.Yaw(yaw);
            Tick();
            Assert.Equal(isVisible, thing.Entity.Get<CameraVisibilityComp>().Visible);
        }
        thing.Object.Destroy();
        Tick();

        Assert.True(World.Store<CameraVisibilityComp>().IsEmpty);
    }
}
