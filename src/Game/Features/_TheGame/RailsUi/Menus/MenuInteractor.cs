namespace Features._TheGame.RailsUi.Menus;

using Features.Framework.Input;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;

/// <summary>On the entity by which an open menu blocks the input.</summary>
public struct OpenMenu;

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
        var block = World.CreateEntity<BlockInput>();
        block.Add<OpenMenu>();
        Lifetime.OnEnd(() => World.RemoveEntity(block));
        Protocol.ClosePressed.Advise(Lifetime, _ => OnClosePressed());
        Open();
    }

    /// <summary>Fills the protocol and subscribes to it.</summary>
    protected abstract void Open();

    protected virtual void OnClosePressed() => Close();

    protected void Close() => ui.Close(this);
}
