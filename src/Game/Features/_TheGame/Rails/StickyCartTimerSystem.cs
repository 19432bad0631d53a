namespace Features._TheGame.Rails;

/// <summary>Ends the grace time in which a freshly attached cart cannot be thrown off.</summary>
public sealed class StickyCartTimerSystem : UpdateSystem
{
    private Query _stickyCarts = null!;
    private Store<StickyCart> _sticky = null!;

    public override void OnSystemSetup()
    {
        _stickyCarts = World.Query().With<StickyCart>().Build();
        _sticky = World.Store<StickyCart>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var cart in _stickyCarts)
        {
            ref var sticky = ref _sticky.Get(cart);
            sticky.Time -= deltaTime;
            if (sticky.Time <= 0)
                _sticky.Remove(cart);
        }
    }
}
