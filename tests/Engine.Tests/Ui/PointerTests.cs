/*
 * Checks how mouse input finds widgets and becomes clicks, scrolling or presses that are held
 * back. A test builds a small widget tree on the fixture's canvas, moves the mouse with Swipe or
 * Click, which run frames, and reads the counter that AddButton hooks up to the buttons it makes.
 * As that counter is shared, the place and the count together tell which button answered. The
 * later tests cover the pause after an overlay goes, in which presses must not fall through to
 * what it covered.
 */
namespace Trundle.Engine.Tests.Ui;

using Trundle.Engine.Input;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

public sealed class PointerTests : WidgetFixture
{
    private int _clicks;

    /// <summary>
    /// The canvas scales with the window: 1920 / 1280 is 1.5, so the inset of 20 becomes 30 and the
    /// side of 100 becomes 150. At 800 by 600 the ratios differ, 0.625 across and 0.833 down, and
    /// the expected values follow the smaller.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1260, 20, 100)]
    [InlineData(1920, 1080, 1890, 30, 150)]
    [InlineData(800, 600, 787.5f, 12.5f, 62.5f)]
    public void AnchoredWidgetsFollowAResizedWindow(float width, float height, float right, float top, float side)
    {
        var corner = Add(Canvas, new Widget { Position = new Vector2(-20), Size = new Vector2(100) });
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Anchor.TopRight;
        Runtime.Platform.ScreenSize = new Vector2(width, height);

        Assert.Equal(new Rect(new Vector2(right - side, top), new Vector2(right, top + side)), corner.ScreenArea);
    }

    [Fact]
    public void HitsComeTopmostFirstThroughTurnsAndMasksAndPastDecoration()
    {
        var overlay = Add(Canvas, new ScreenCanvas { Order = 1 });
        var front = Add(overlay, Solid(50, 50));
        var bar = Add(Canvas, Solid(400, 20));
        bar.Transform.LocalRotation = Rotations.Euler(0, 0, 45);
        var window = Add(Canvas, new Widget { Size = new Vector2(100) });
        window.Object.Add(new Mask());
        var masked = Add(window, Solid(1000, 1000));
        Add(Canvas, new Panel { Size = new Vector2(1000) });

        Assert.Equal([front, masked, bar], HitsAt(Middle));
        // Screen y grows downwards, so this point lies up and to the right, about 141 pixels along
        // the turned bar's half length of 200. The masked widget is large enough to reach it, but
        // the mask cuts it off 50 pixels from the middle.
        Assert.Equal([bar], HitsAt(Middle + new Vector2(100, -100)));
        Assert.Empty(HitsAt(Middle + new Vector2(100, 100)));
    }

    [Fact]
    public void AClickNeedsDownAndUpOnALiveButtonAndNoGameTime()
    {
        var button = AddButton(Canvas);
        var outside = Middle + new Vector2(200, 0);
        Runtime.Clock.TimeScale = 0;

        Swipe(Middle, outside);
        Swipe(outside, Middle);
        button.Interactable = false;
        Swipe(Middle, Middle);
        Assert.Equal(0, _clicks);

        button.Interactable = true;
        // Down and up both arrive before one frame runs, and so quick a press must still count.
        Runtime.Input[MouseButton.Left].Set(true);
        Mouse(Middle, isDown: false);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void ADragOnAListItemScrollsWithinBoundsAndDoesNotClick()
    {
        var view = Add(Canvas, new Widget { Size = new Vector2(100, 200) });
        var content = Add(view, new Widget { Pivot = Anchor.Top });
        (content.AnchorMin, content.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        content.Object.Add(new GridLayout { CellSize = new Vector2(100) });
        var list = view.Object.Add(new ScrollArea { Content = content });
        for (var i = 0; i < 5; i++)
            AddButton(content);
        // A frame lays the five cells out in one column, 500 tall in a view of 200, which leaves
        // 300 to scroll.
        Step();

        // A move of three pixels is still a click and scrolls nothing, while the 60 pixels below
        // are a drag.
        Swipe(Middle + new Vector2(0, 60), Middle + new Vector2(0, 57));
        Assert.Equal((1, 0), (_clicks, list.Offset));
        Swipe(Middle + new Vector2(0, 60), Middle);
        Assert.Equal(1, _clicks);
        Assert.InRange(list.Offset, 60, 300);

        Runtime.Input.Wheel.AddDelta(new Vector2(0, -50));
        Step(60);
        Assert.Equal(300, list.Offset);
    }

    [Fact]
    public void AButtonInTheWorldIsClickedWhereItIsSeenAndOnlyFromNearby()
    {
        new SceneObject("Camera").Add(new SceneCamera());
        var sign = new SceneObject("Sign").Add(new WorldCanvas { ViewDistance = 10 });
        sign.Transform.SetPose(new Vector3(2, 1, 8), Rotations.Yaw(30));
        var button = AddButton(sign).Widget;
        button.Position = new Vector2(100, 0);

        var seen = button.ScreenArea.Centre;
        Assert.True(seen.X > Middle.X && seen.Y < Middle.Y);
        Swipe(seen, seen);
        // The sign is about 8.3 from the camera, the length of (2, 1, 8), so it can be clicked
        // with a limit of 10 but not with 5.
        sign.ViewDistance = 5;
        Swipe(seen, seen);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void APressAimedAtAnOverlayAsItGoesReachesNothingBeneath(string how)
    {
        AddButton(Canvas);
        var overlay = Add(Canvas, Solid(1280, 720));
        var close = AddButton(overlay);
        close.Clicked += () => Remove(overlay, how);

        // The first click counts on the close button itself. The second follows at once and must
        // not reach the button beneath, so the count stays at 1.
        Click(Middle);
        Click(Middle);
        Assert.Equal(1, _clicks);

        Step((int)(WidgetSystem.HoldBackSeconds * 60));
        Click(Middle);
        Assert.Equal(2, _clicks);
    }

    // Presses 0.2 s apart on the spot, as a player makes who clicks on and on at a closing ad, are each aimed at it.
    // One elsewhere is a new aim: held back within 0.3 s of the last on the spot, but holding back no more.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(300, 2)]
    public void PressesInABurstAtAnOverlayThatWentReachNothingBeneathUntilAPause(float aside, int clicks)
    {
        AddButton(Canvas);
        AddButton(Canvas).Widget.Position = new Vector2(aside, 0);
        var overlay = Add(Canvas, Solid(1280, 720));
        var close = AddButton(overlay);
        close.Clicked += () => overlay.Object.SetActive(false);
        // A click takes three frames, so nine more make 12 from press to press, or 0.2 s.
        const int framesBetween = 12 - 3;

        Click(Middle);
        for (var press = 0; press < 6; press++)
        {
            Step(framesBetween);
            // Presses 0 to 3 land on the spot, 4 and 5 aside. With 300 aside, press 4 comes 0.2 s
            // after the last on the spot and is held back, while press 5 comes 0.4 s after it and
            // clicks.
            Click(Middle + new Vector2(press < 4 ? 0 : aside, 0));
        }

        Assert.Equal(clicks, _clicks);
        Step((int)(WidgetSystem.HoldBackSeconds * 60));
        Click(Middle);
        Assert.Equal(clicks + 1, _clicks);
    }

    [Fact]
    public void WhatLayOnTopOfAnOverlayThatWentOrCameBackStillHearsPresses()
    {
        var aside = new Vector2(200, 0);
        var overlay = Add(Canvas, Solid(1280, 720));
        AddButton(Canvas);
        AddButton(Add(Canvas, new ScreenCanvas { Order = 1 })).Widget.Position = aside;
        // Order -1 puts this button under the overlay, though on another canvas, so its click is
        // the one that must be lost.
        AddButton(Add(Canvas, new ScreenCanvas { Order = -1 })).Widget.Position = -aside;
        var blinking = AddButton(Canvas);
        blinking.Widget.Position = 2 * aside;

        overlay.Object.SetActive(false);
        blinking.Object.SetActive(false);
        blinking.Object.SetActive(true);
        Click(Middle);
        Click(Middle + aside);
        Click(Middle + (2 * aside));
        Assert.Equal(3, _clicks);
        Click(Middle - aside);
        Assert.Equal(3, _clicks);
    }

    [Fact]
    public void APressInTheFrameAfterAnOverlayWentIsHeldBackHoweverLongTheFrame()
    {
        AddButton(Canvas);
        var overlay = Add(Canvas, Solid(1280, 720));

        overlay.Object.SetActive(false);
        Runtime.Input.MousePosition = Middle;
        Runtime.Input[MouseButton.Left].Set(true);
        // This one frame lasts twice the hold-back, so elapsed time alone would let the press
        // through.
        Runtime.Tick(2 * WidgetSystem.HoldBackSeconds);
        Mouse(Middle, isDown: false);
        Assert.Equal(0, _clicks);
    }

    // A press made during a stall right after an overlay went is read a frame later still; one made once the screen
    // has shown the overlay gone for a moment reaches what lay beneath.
    [Theory]
    [InlineData(new[] { 1 / 60f, 1f }, 0)]
    [InlineData(new[] { 1 / 60f, 0.2f, 0.2f, 0.2f }, 1)]
    public void APressDuringAStallAfterAnOverlayWentIsHeldBack(float[] framesBefore, int clicks)
    {
        AddButton(Canvas);
        var overlay = Add(Canvas, Solid(1280, 720));

        overlay.Object.SetActive(false);
        Runtime.Input.MousePosition = Middle;
        foreach (var seconds in framesBefore[..^1])
            Runtime.Tick(seconds);
        // In the first case one short frame has run before the press; in the second, three frames
        // of about 0.42 s together.
        Runtime.Input[MouseButton.Left].Set(true);
        Runtime.Tick(framesBefore[^1]);
        Mouse(Middle, isDown: false);
        Assert.Equal(clicks, _clicks);
    }

    private static Widget Solid(float width, float height) =>
        new() { Size = new Vector2(width, height), IsHitTestable = true };

    private Button AddButton(Widget parent)
    {
        var button = Add(parent, new Panel { Size = new Vector2(100) }).Object.Add(new Button());
        button.Clicked += () => _clicks++;
        return button;
    }

    private static void Remove(Widget widget, string how)
    {
        if (how == "hidden")
            widget.Object.SetActive(false);
        else
            widget.Object.Destroy();
    }

    private void Click(Vector2 pixel) => Swipe(pixel, pixel);

    /// <summary>
    /// Runs three frames: press, move with the button held, release. Tests that space their presses
    /// by frames rely on that number.
    /// </summary>
    private void Swipe(Vector2 from, Vector2 to)
    {
        Mouse(from, isDown: true);
        Mouse(to, isDown: true);
        Mouse(to, isDown: false);
    }

    private List<Widget> HitsAt(Vector2 pixel)
    {
        var hits = new List<Widget>();
        Runtime.Widgets.HitTest(pixel, hits);
        return hits;
    }
}
