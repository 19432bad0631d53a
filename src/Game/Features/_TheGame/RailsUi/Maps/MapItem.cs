/*
 * Gives each listed map its index in MapsConfig.maps, which a click sends instead of the item.
 */
namespace Features._TheGame.RailsUi.Maps;

using Features._TheGame.RailsUi.Menus;

public sealed class MapItemProtocol(int index) : ListItemProtocol
{
    public int Index => index;
}

public sealed class MapItemView : ListItemView;

public sealed class MapItemPresenter(Lifetime lifetime) : ListItemPresenter<MapItemView, MapItemProtocol>(lifetime);
