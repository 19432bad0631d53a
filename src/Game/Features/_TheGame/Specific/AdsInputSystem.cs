namespace Features._TheGame.Specific;

using Features._TheGame.RailsUi.Menus;
using Features.Framework.Input;
using Features.Gameplay.Ads;

/// <summary>Blocks input while an ad is open. Its close lifts every block, the countdown's included.</summary>
public sealed class AdsInputSystem : UpdateSystem
{
    private Query _opened = null!;
    private Query _closed = null!;
    private Query _menus = null!;
    private Store<BlockInput> _blocks = null!;

    public override void OnSystemSetup()
    {
        _opened = World.Query().With<AdsOpenedEvent>().Build();
        _closed = World.Query().With<AdsClosedEvent>().Build();
        _menus = World.Query().With<OpenMenu>().Build();
        _blocks = World.Store<BlockInput>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var _ in _opened)
            World.CreateEntity<BlockInput>();

        if (_closed.IsEmpty)
            return;

        _blocks.RemoveAll();

        // The menu that offered the ad is still in front of the player.
        foreach (var menu in _menus)
            _blocks.Add(menu);
    }
}
