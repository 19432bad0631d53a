namespace Features._TheGame.Tutorial;

using Features._TheGame.Player;
using Features._TheGame.Specific;
using Features.Framework.Physics;

/// <summary>Reports that the player, on foot or in a cart, has entered a tutorial trigger.</summary>
public sealed class TutorialTriggerSystem : UpdateSystem
{
    private Query _entered = null!;
    private Store<TutorialTriggerEvent> _events = null!;

    public override void OnSystemSetup()
    {
        _entered = World.Query().With<TriggerEnteredSelfEvent>().With<TutorialTrigger>().Build();
        _events = World.Store<TutorialTriggerEvent>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        _events.RemoveAll();
        foreach (var trigger in _entered)
        {
            var visitor = trigger.Get<TriggerEnteredSelfEvent>().ColliderEntity;
            // On the host every player's cart is marked, but only this machine's player is being taught.
            if (visitor.IsLocalPlayer() || visitor.Has<PlayerCart>() && visitor.CarriesPlayer())
                World.CreateEntity(new TutorialTriggerEvent { Id = trigger.Get<TutorialTrigger>().Id });
        }
    }
}
