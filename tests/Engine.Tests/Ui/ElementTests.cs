/*
 * Checks the layout, picking, clicks, scrolling and memory use of an element document placed above
 * the fixture's canvas. Tests add elements to the root and step a frame so that bounds exist, then
 * compare rectangles or drive the mouse. Drag is the shared gesture: a click is simply a drag that
 * ends where it began.
 */
namespace Trundle.Engine.Tests.Ui;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;
using Trundle.Engine.Ui.Elements;

public sealed class ElementTests : WidgetFixture
{
    private readonly ElementDocument _document = new() { Order = 1 };

    public ElementTests() => new SceneObject("Document").Add(_document);

    private Element Root => _document.Root;

    [Fact]
    public void GrowersShareWhatIsLeftAndOnlyUndisplayedElementsGiveUpTheirPlace()
    {
        Element[] cells =
        [
            new() { Style = { Width = 100, Height = 50 }, IsVisible = false },
            new() { Style = { Width = 500 }, IsDisplayed = false },
            new() { Style = { Grow = 1 } },
            new() { Classes = { "wide" }, Style = { Margin = 5 } },
        ];
        var row = new Element { Classes = { "wide", "row" }, Style = { Grow = 0 } };
        // Styles set on an element win over the sheet, so the row keeps Grow 0 and is 50 + 2 · 20
        // high. The entry naming both classes wins over "wide", giving a gap of 10 and not 99.
        Root.Sheet = new StyleSheet
        {
            ["wide"] = new() { Grow = 3, Gap = 99 },
            ["wide row"] = new() { IsRow = true, Gap = 10, Padding = 20 },
        };
        row.Add(cells);
        Root.Add(row);
        Step();

        Assert.Equal(new Rect(new(0, 0), new(1280, 90)), row.Bounds);
        Assert.Equal(new Rect(new(130, 20), new(410, 70)), cells[2].Bounds);
        Assert.Equal(new Rect(new(425, 25), new(1255, 65)), cells[3].Bounds);
        // The point lies in the first cell, which is invisible, so the row behind it is picked.
        Assert.Same(row, _document.Pick(new Vector2(30)));
    }

    [Fact]
    public void ClicksBubbleUntilStoppedAndEmptyPartsLetPointersThrough()
    {
        var calls = new List<string>();
        var behind = Add(Canvas, new Widget { Size = new Vector2(2000) }).Object.Add(new Button());
        var (outer, inner) = (new Element(), new Element { Style = { Width = 50, Height = 50 } });
        behind.Clicked += () => calls.Add("behind");
        outer.Clicked += _ => calls.Add("outer");
        inner.Clicked += _ => calls.Add("inner");
        outer.Add(inner);
        Root.Add(outer);
        var onInner = new Vector2(25);

        Assert.Equal(["inner", "outer"], Gesture(onInner, onInner));
        // Pressed on the inner element and released on the outer, the click goes to the one that
        // holds both points.
        Assert.Equal(["outer"], Gesture(onInner, new Vector2(200, 25)));
        Assert.Empty(Gesture(onInner, Middle));
        Assert.Equal(["behind"], Gesture(Middle, Middle));
        inner.Clicked += click => click.Stop();
        Assert.Equal(["inner"], Gesture(onInner, onInner));
        outer.IsEnabled = false;
        // Disabling the outer element also silences the inner one, yet the click does not fall
        // through to the button behind.
        Assert.Empty(Gesture(onInner, onInner));

        // Returns the same list every time, so a result must be checked before the next gesture
        // clears it.
        List<string> Gesture(Vector2 from, Vector2 to)
        {
            calls.Clear();
            Drag(from, to);
            return calls;
        }
    }

    [Fact]
    public void APaneScrollsWithinItsContentAndADragIsNoClick()
    {
        var changes = new List<bool>();
        var pane = new ScrollPane { Style = { Grow = 0, Height = 200 } };
        var toggle = new CheckBox { Style = { Height = 500 } };
        toggle.Changed += changes.Add;
        pane.Add(toggle);
        Root.Add(pane);

        // Dragging up by 100 scrolls by 100. The content is 500 high in a pane of 200, so the
        // large wheel step below stops at 300.
        Drag(new Vector2(50, 150), new Vector2(50, 50));
        Assert.Equal(100, pane.Offset);
        // The content reaches this point, but the pane ends at 200 and clips it.
        Assert.Null(_document.Pick(new Vector2(50, 250)));
        Runtime.Input.Wheel.AddDelta(new Vector2(0, -20));
        Step();
        Assert.Equal(300, pane.Offset);
        Assert.Empty(changes);

        // Two units of movement still count as a click, which ticks the box. Setting the same
        // value again raises no second event.
        Drag(new Vector2(50), new Vector2(52));
        toggle.Value = true;
        Assert.Equal([true], changes);

        // Content that now fits must pull the offset back to 0.
        toggle.Style.Height = 100;
        Step();
        Assert.Equal(0, toggle.Bounds.Min.Y);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var list = new DrawList();
        Root.Sheet = new StyleSheet { [PushButton.ButtonClass] = new() { Background = Color.Black } };
        Root.Add(new PushButton("Press"), new CheckBox { Text = "Tick" }, new ScrollPane());
        // This first frame creates the buffers and hover state that later frames reuse, so it
        // stays outside the measurement.
        Step();
        Mouse(new Vector2(5), isDown: false);
        _document.Paint(list);
        list.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        _document.Paint(list);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        // Lays out pending changes first, so that the press meets current bounds.
        Step();
        Mouse(from, isDown: true);
        Mouse(to, isDown: true);
        Mouse(to, isDown: false);
    }
}
