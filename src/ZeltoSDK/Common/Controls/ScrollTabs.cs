/*
 * Shows one scroll pane at a time under a row of buttons. CreateTab stores a pane and adds a
 * button under the same name, and SelectTab uses that name to find both. A click takes the same
 * path, through the name of the clicked button.
 */
namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui.Elements;

/// <summary>A row of tab buttons over one scrolling page at a time. No page shows until a tab is selected.</summary>
public class ScrollTabs : Element
{
    private const string Selected = "selected";

    private readonly Dictionary<string, ScrollPane> _tabContentCollection = [];
    private Element? _selectedTab;

    public ScrollTabs()
    {
        VisualTreeReference.Require(nameof(ScrollTabs)).BuildInto(this);
        Style.Grow = 1;
        // CreateTab recognises the first tab by an empty row, so the row has to be cleared before
        // any tab is made.
        ButtonsContainer.DetachChildren();
    }

    public Element ButtonsContainer => Get("buttons-container");

    public override Element Content => Get(Naming.StyleClass.ContentContainer);

    public Element this[string tabName] => _tabContentCollection[tabName].Content;

    /// <exception cref="ArgumentException">The name is in use; the control stays as it was.</exception>
    public ScrollPane CreateTab(string tabName)
    {
        var page = new ScrollPane { Name = tabName };
        // Add throws on a name in use, and comes before the button is made so that a refused tab
        // leaves no button behind.
        _tabContentCollection.Add(tabName, page);

        var button = new PushButton(tabName) { Name = tabName, Classes = { "tab" } };
        if (ButtonsContainer.Children.Count == 0)
        {
            button.Style.Margin = 0;
            // Only highlights the first button; its page still waits for SelectTab.
            MarkSelected(button);
        }

        button.Clicked += click => SelectTab(click.Receiver.Name);
        ButtonsContainer.Add(button);
        return page;
    }

    public virtual void SelectTab(string tabName)
    {
        MarkSelected(ButtonsContainer.Get(tabName));
        Content.DetachChildren();
        Add(_tabContentCollection[tabName]);
    }

    private void MarkSelected(Element button)
    {
        _selectedTab?.Classes.Remove(Selected);
        _selectedTab = button;
        button.Classes.Add(Selected);
    }
}
