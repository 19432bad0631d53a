namespace Features._TheGame.RailsUi.Menus;

using Features.Gameplay.Viper;

/// <summary>A menu with a list of tiles to choose from.</summary>
public abstract class ListMenuView : MenuView
{
    public required AssetRef itemBlueprint;
    public required Transform container;

    protected virtual string MissingItemViewWarning => "Item view is null";

    /// <summary>Gives each item a tile for as long as it is listed, and reports the items that are pressed.</summary>
    public async Task ShowItems<TView, TItem>(
        Lifetime lifetime,
        ObservableList<TItem> items,
        Func<Lifetime, Presenter<TView, TItem>> createPresenter,
        Action<TItem> onPressed)
        where TView : ListItemView
        where TItem : ListItemProtocol
    {
        // One load serves all tiles, so that they cannot arrive out of order.
        var blueprint = Runtime.Assets.TryGetMade<Blueprint>(itemBlueprint, out var made)
            ? made
            : await Runtime.Assets.LoadAsync<Blueprint>(itemBlueprint, lifetime);
        items.AdviseEach(lifetime, (listed, item) =>
        {
            var tile = blueprint.Instantiate(container);
            if (tile.Find<TView>() is not { } view)
            {
                Log.Warning(MissingItemViewWarning);
                tile.Destroy();
                return;
            }

            listed.OnEnd(tile.Destroy);
            createPresenter(listed).Bind(view, item);
            item.Pressed.Advise(listed, _ => onPressed(item));
        });
    }
}
