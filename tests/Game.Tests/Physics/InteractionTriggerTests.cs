/*
 * Checks how a trigger gains and loses its activator, and how a key trigger built on it shows a
 * prompt. The zone around the origin comes from the fixture; visitors are made inside it and leave
 * by being moved far away or destroyed. Each Tick lets physics report the change and the trigger
 * systems react to it in the same frame.
 */
namespace Trundle.Game.Tests.Physics;

using Features._TheGame.KeyTrigger;
using Features.Framework.Core;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Features.Gameplay.Interactions;
using Trundle.Engine.Physics;

public sealed class InteractionTriggerTests : BridgeFixture
{
    /// <summary>
    /// The zone reaches 2 from the origin, so 50 is well outside.
    /// </summary>
    private static readonly Vector3 FarAway = new(0, 50, 0);

    private readonly Entity _trigger;

    public InteractionTriggerTests() => _trigger = Zone().Object.Add<InteractionTriggerProvider>().Entity;

    [Fact]
    public void TheFirstActivatorActivatesOnceAndAnyActivatorThatLeavesEndsIt()
    {
        // A visitor without the activator component: neither its entry nor its later exit may
        // affect the trigger.
        var prop = Visitor();
        Tick();
        Assert.False(_trigger.Has<TriggerActivated>());

        var first = Activator();
        Tick();
        Assert.True(_trigger.Has<TriggerActivatedSelfEvent>());

        var second = Activator();
        prop.Transform.Position = FarAway;
        Tick();
        Assert.Equal(first.Entity, _trigger.Get<TriggerActivated>().Activator);
        Assert.False(_trigger.Has<TriggerActivatedSelfEvent>());

        // The first activator is still inside, but the exit of the second ends the activation all
        // the same.
        second.Transform.Position = FarAway;
        Tick();
        Assert.False(_trigger.Has<TriggerActivated>());
    }

    [Fact]
    public void AnActivatorDestroyedInsideFreesTheTriggerEvenForASuccessorInTheSameFrame()
    {
        var first = Activator();
        Tick();
        // Destroyed at once, so that the next tick has to release the trigger and accept the
        // successor together.
        first.Object.DestroyNow();
        var second = Activator();
        Tick();
        Assert.Equal(second.Entity, _trigger.Get<TriggerActivated>().Activator);

        second.Object.DestroyNow();
        Tick();
        Assert.False(_trigger.Has<TriggerActivated>());
    }

    [Fact]
    public void OneWhoPassesThroughWithinAFrameDoesNotLeaveItActivated()
    {
        var body = Activator().Object.Get<RigidBody>();
        body.Position = -FarAway;
        body.MoveTo(FarAway);

        // Both steps run before the systems do, so entry and exit arrive in one frame: the
        // activation is announced but does not last.
        Tick(steps: 2);

        Assert.True(_trigger.Has<TriggerActivatedSelfEvent>());
        Assert.False(_trigger.Has<TriggerActivated>());
    }

    [Fact]
    public void AKeyTriggerPromptsAnActivatorWithInputAndRestsAfterEachLookAtTheKey()
    {
        var prompt = new SceneObject("Prompt");
        _trigger.Add(new KeyTrigger { toActivate = prompt });
        Tick();
        var visitor = Activator();
        Tick();
        Assert.False(prompt.IsActive);

        // The visitor has been the activator since the last tick; only its missing input kept the
        // prompt hidden.
        visitor.Entity.Add(new CharacterInput { InteractPressed = new NetProperty<bool>(true) });
        Tick();
        Assert.True(prompt.IsActive && _trigger.Has<KeyTriggerActivatedSelfEvent>());
        Assert.Equal(1, _trigger.Get<IgnoreComp>().Time);

        visitor.Transform.Position = FarAway;
        Tick();
        // The trigger is resting, so it does not notice yet that the visitor has gone.
        Assert.True(prompt.IsActive);
        Assert.False(_trigger.Has<KeyTriggerActivatedSelfEvent>());

        // Ends the rest by hand instead of waiting it out; the next look then hides the prompt.
        _trigger.Remove<IgnoreComp>();
        Tick();
        Assert.False(prompt.IsActive);
    }

    private static EntityProvider Activator() => Visitor().Object.Add<InteractionTriggerActivatorProvider>();
}
