namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui.Elements;

/// <summary>A column of named items. The highlight of the chosen one is brighter while the list has focus.</summary>
public sealed class NavigationList : Element
{
    private const string Active = "item-selected-active";
    private const string Inactive = "item-selected-inactive";

    private readonly Dictionary<string, Action<ElementEvent>?> _itemClickEvents = [];
    private readonly ElementTemplate _navigationItemTree = VisualTreeReference.Require("NavigationItem");
    private string? _selectedItem;
    private bool _isFocused;

    public NavigationList()
    {
        Style.Grow = 1;
        IsFocusable = true;
        FocusChanged += OnFocusChanged;
    }

    public void RegisterItem(string name, float paddingLeft, Action<ElementEvent>? onItemClick) =>
        RegisterItem(name, null, paddingLeft, onItemClick);

    /// <exception cref="ArgumentException">The name is in use; the list stays as it was.</exception>
    public void RegisterItem(string name, Texture? icon, float paddingLeft, Action<ElementEvent>? onItemClick)
    {
        _itemClickEvents.Add(name, onItemClick);

        var item = _navigationItemTree.Instantiate();
        item.Name = name;
        item.Get<Caption>().Text = name.InsertSpacing();
        item.Get("item-icon").Style.Picture = icon;
        item.Get("item-icon").IsDisplayed = icon is not null;
        item.Style.Padding = new Edges(paddingLeft, 0, 0, 0);
        item.Clicked += OnItemClicked;
        Add(item);
    }

    public void HighlightItem(int index) => HighlightItem(Children[index].Name);

    /// <summary>An empty name clears the highlight until the focus next changes.</summary>
    public void HighlightItem(string? name)
    {
        if (_selectedItem is not null)
            Get(_selectedItem).Classes.ExceptWith([Active, Inactive]);
        if (string.IsNullOrEmpty(name))
            return;

        Get(name).Classes.Add(_isFocused ? Active : Inactive);
        _selectedItem = name;
    }

    private void OnItemClicked(ElementEvent click)
    {
        HighlightItem(click.Receiver.Name);
        _itemClickEvents[click.Receiver.Name]?.Invoke(click);
    }

    private void OnFocusChanged(bool hasFocus)
    {
        _isFocused = hasFocus;
        HighlightItem(_selectedItem);
    }
}
