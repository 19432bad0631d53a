namespace Trundle.Game.Tests.Physics;

using Features._TheGame.KeyTrigger;
using Features.Framework.Core;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Features.Gameplay.Interactions;
using Trundle.Engine.Physics;

public sealed class InteractionTriggerTests : BridgeFixture
{
    private static readonly Vector3 FarAway = new(0, 50, 0);

    private readonly Entity _trigger;

    public InteractionTriggerTests() => _trigger = Zone().Object.Add<InteractionTriggerProvider>().Entity;

    [Fact]
    public void The_first_activator_activates_once_and_any_activator_that_leaves_ends_it()
    {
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

        second.Transform.Position = FarAway;
        Tick();
        Assert.False(_trigger.Has<TriggerActivated>());
    }

    [Fact]
    public void An_activator_destroyed_inside_frees_the_trigger_even_for_a_successor_in_the_same_frame()
    {
        var first = Activator();
        Tick();
        first.Object.DestroyNow();
        var second = Activator();
        Tick();
        Assert.Equal(second.Entity, _trigger.Get<TriggerActivated>().Activator);

        second.Object.DestroyNow();
        Tick();
        Assert.False(_trigger.Has<TriggerActivated>());
    }

    [Fact]
    public void One_who_passes_through_within_a_frame_does_not_leave_it_activated()
    {
        var body = Activator().Object.Get<RigidBody>();
        body.Position = -FarAway;
        body.MoveTo(FarAway);

        Tick(steps: 2);

        Assert.True(_trigger.Has<TriggerActivatedSelfEvent>());
        Assert.False(_trigger.Has<TriggerActivated>());
    }

    [Fact]
    public void A_key_trigger_prompts_an_activator_with_input_and_rests_after_each_look_at_the_key()
    {
        var prompt = new SceneObject("Prompt");
        _trigger.Add(new KeyTrigger { toActivate = prompt });
        Tick();
        var visitor = Activator();
        Tick();
        Assert.False(prompt.IsActive);

        visitor.Entity.Add(new CharacterInput { InteractPressed = new NetProperty<bool>(true) });
        Tick();
        Assert.True(prompt.IsActive && _trigger.Has<KeyTriggerActivatedSelfEvent>());
        Assert.Equal(1, _trigger.Get<IgnoreComp>().Time);

        visitor.Transform.Position = FarAway;
        Tick();
        Assert.True(prompt.IsActive);
        Assert.False(_trigger.Has<KeyTriggerActivatedSelfEvent>());

        _trigger.Remove<IgnoreComp>();
        Tick();
        Assert.False(prompt.IsActive);
    }

    private static EntityProvider Activator() => Visitor().Object.Add<InteractionTriggerActivatorProvider>();
}
