/*
 * Puts single controls into an open document, works them with simulated clicks and touches, and
 * reads back their style classes, children, bounds or painted vertices. Each test calls Open
 * before Show, since the document does not exist earlier. Small local functions gather a control's
 * visible state into one value, so that it can be compared before and after an action.
 */
namespace Trundle.ZeltoSDK.Tests;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;

public sealed class ControlTests : DocumentFixture
{
    [Fact]
    public void TabsShowOnePageAndRefuseAUsedNameUnchanged()
    {
        Open();
        var tabs = Show(new ScrollTabs());
        tabs.CreateTab("A");
        var second = tabs.CreateTab("B");
        Assert.Throws<ArgumentException>(() => tabs.CreateTab("B"));
        // Two entries show that the refused tab added no button. The first tab is marked as
        // selected from the start, although no page is in Content yet.
        Assert.Equal([true, false], Selection());
        Assert.Empty(tabs.Content.Children);

        // With A chosen first, a page of A left behind after the click on B would fail the
        // single-child check.
        tabs.SelectTab("A");
        Click(tabs.ButtonsContainer.Get("B"));
        Assert.Equal([false, true], Selection());
        Assert.Same(second, Assert.Single(tabs.Content.Children));

        IEnumerable<bool> Selection() =>
            tabs.ButtonsContainer.Children.Select(tab => tab.Classes.Contains("selected"));
    }

    [Fact]
    public void TheHighlightFollowsClicksAndFocus()
    {
        Open();
        var list = Show(new NavigationList());
        var elsewhere = Show(new PushButton("Elsewhere"));
        list.RegisterItem("First", 0, null);
        list.RegisterItem("PlayerAccount", 8, click => Calls.Add(click.Receiver.Get<Caption>().Text));
        Assert.Throws<ArgumentException>(() => list.RegisterItem("First", 0, null));
        list.HighlightItem(0);
        // An item highlighted from code, without the focus, gets the inactive style; a click gives
        // the list the focus and with it the active one.
        Assert.Equal(["item-selected-inactive", null], Highlights());

        Click(list.Get("PlayerAccount"));
        // The caption is spaced out for reading, while the item is still found under its
        // registered name.
        Assert.Equal(["Player Account"], Calls);
        Assert.Equal([null, "item-selected-active"], Highlights());
        list.HighlightItem("");
        Assert.Equal([null, null], Highlights());
        Click(elsewhere);
        // Clicking elsewhere takes the focus away, and the item last clicked is marked again, now
        // as inactive.
        Assert.Equal([null, "item-selected-inactive"], Highlights());

        // SingleOrDefault throws if an item carries both styles, so this also checks that they
        // exclude each other.
        IEnumerable<string?> Highlights() =>
            list.Children.Select(item => item.Classes.SingleOrDefault(name => name.StartsWith("item-selected")));
    }

    [Fact]
    public void AFoldoutsToggleUnlocksItWithoutFoldingIt()
    {
        Open();
        var foldout = Show(new OverrideFoldout());
        var handler = Note("changed");
        foldout.OnOverrideValueChanged += handler;
        Assert.Equal((false, false, 0.75f, "(default)"), State());

        Click(foldout.Label);
        Click(foldout.Toggle);
        Assert.Equal((true, true, 1f, "(custom)"), State());
        // After the handler is removed the value changes once more, so a single call proves that
        // removal works.
        foldout.OnOverrideValueChanged -= handler;
        foldout.OverrideValue = false;
        Assert.Single(Calls);

        (bool, bool, float, string) State() =>
            (foldout.ContentVisible, foldout.Content.IsEnabled, foldout.Content.Opacity, foldout.StatusLabel.Text);
    }

    [Fact]
    public void TheGridFollowsOneFingerEvenBeyondItsEdge()
    {
        Open();
        var grid = Show(new GridViewport { Style = { Grow = 0, Width = 200, Height = 100 } });
        Wait(0.1f);
        Touch(0, 150, 50);
        Touch(1, 20, 20);
        Touch(1, 60, 60);
        Touch(0, 75, 400);
        Runtime.Input.EndTouch(0);
        Touch(1, 90, 90);
        // The first finger went from (150, 50) to (75, 400), which moves the content by (-75,
        // 350), far below the grid's height of 100. The second finger counts for nothing, even
        // after the first has lifted.
        Assert.Equal(new Vector2(-75, 350), grid.Content.Bounds.Min);

        var list = new DrawList();
        Document.Paint(list);
        // Four vertices make a quad. The first quad is passed over, and those at most 2 wide are
        // the upright lines, grouped by width and given by their centres.
        var uprights = list.Vertices.ToArray().Chunk(4).Skip(1)
            .Select(quad => (Left: quad[0].Position.X, Width: quad[1].Position.X - quad[0].Position.X))
            .Where(line => line.Width <= 2)
            .ToLookup(line => line.Width, line => line.Left + line.Width / 2);
        Assert.Equal([75, 175], uprights[2]);
        // Thin lines stand 10 apart; 75 is missing because a thick line takes its place.
        Assert.Equal([5, 15, 25, 35, 45, 55, 65, 85], uprights[1].Take(8));

        Touch(2, 10, 10);
        Touch(2, 15, 10);
        // Thick lines at 75 and 175 put the one before them at -25, and a drag of 5 to the right
        // makes that -20.
        Assert.Equal(-20, grid.GridOffsetX);
    }

    /// <summary>
    /// The first call for a finger puts it down and later ones move it. The wait lets the document
    /// handle each position before the next.
    /// </summary>
    private void Touch(int finger, float x, float y)
    {
        Runtime.Input.SetTouch(finger, new Vector2(x, y));
        Wait(0.1f);
    }
}
