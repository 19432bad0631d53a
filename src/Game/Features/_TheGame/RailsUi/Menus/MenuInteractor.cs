namespace Features._TheGame.RailsUi.Menus;

using Features.Framework.Input;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;

public abstract class MenuProtocol
{
    public Signal<bool> ClosePressed { get; } = new();
}

/// <summary>What every menu does: it holds the player still while it is open, and closes by its button.</summary>
public abstract class MenuInteractor<TProtocol>(Lifetime lifetime, UiService ui, World world)
    : Interactor<TProtocol>(lifetime)
    where TProtocol : MenuProtocol, new()
{
    protected World World { get; } = world;

    public sealed override void Init2()
    {
        KeepInputBlocked().Forget();
        Protocol.ClosePressed.Advise(Lifetime, _ => OnClosePressed());
        Open();
    }

    /// <summary>Fills the protocol and subscribes to it.</summary>
    protected abstract void Open();

    protected virtual void OnClosePressed() => Close();

    protected void Close() => ui.Close(this);

    /// <summary>The end of an ad lifts every block, so a menu that showed one has to block again.</summary>
    private async Task KeepInputBlocked()
    {
        while (Lifetime.IsAlive)
        {
            var block = World.CreateEntity<BlockInput>();
            Lifetime.OnEnd(() => World.RemoveEntity(block));
            await Flow.Until(() => !block.Has<BlockInput>(), Lifetime);
        }
    }
}
