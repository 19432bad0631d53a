namespace Trundle.Playtest;

using Features.Framework.Input.OnScreen;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>
/// Reading and using widgets through the real pointer. A widget is named by the end of its path, with any steps
/// left out: "CloseButton", or "MapsScreen/CloseButton".
/// </summary>
public static class WidgetVerbs
{
    private const int PointerFinger = 9;
    private const int DragFrames = 12;
    private const float PatienceSeconds = 3;

    extension(GameDriver game)
    {
        /// <summary>Every widget of that name that is shown.</summary>
        public IEnumerable<Widget> Widgets(string name) => game.Runtime.Widgets.Canvases
            .SelectMany(canvas => canvas.Object.AllInChildren<Widget>())
            .Where(widget => widget.Object.IsActiveInHierarchy && Matches(widget.Object, name.Split('/')))
            .Distinct();

        public bool IsShown(string name) => game.Widgets(name).Any();

        /// <summary>Waits a little for the widget to show.</summary>
        public Widget Widget(string name)
        {
            game.WaitUntil(() => game.IsShown(name), $"the widget '{name}' is shown", PatienceSeconds);
            return game.Widgets(name).Last();
        }

        /// <summary>The text of the widget, or of the labels shown in it, joined by spaces.</summary>
        public string TextOf(string name) => string.Join(' ', game.Widget(name).Object.AllInChildren<Label>()
            .Where(label => label.IsRunning)
            .Select(label => label.Text));

        public void Click(string name) => game.Click(game.Widget(name));

        /// <summary>Scrolls the widget into view if need be, and fails if something else covers it.</summary>
        public void Click(Widget widget)
        {
            game.Step();
            ScrollTo(game, widget);
            if (!game.TryWaitUntil(() => game.CanReach(widget), PatienceSeconds))
            {
                var top = game.Runtime.Widgets.TopmostAt(widget.ScreenArea.Centre);
                throw new ScenarioFailure($"Expected: '{widget.Object}' can be clicked, but '{top?.Object}' is hit");
            }

            game.ClickAt(widget.ScreenArea.Centre);
        }

        /// <summary>
        /// Whether a pointer at the widget's centre is in the window and gets to it, and whether it has been in view
        /// long enough for a player to aim at it.
        /// </summary>
        public bool CanReach(Widget widget)
        {
            var centre = widget.ScreenArea.Centre;
            var hits = new List<Widget>();
            game.Runtime.Widgets.HitTest(centre, hits);
            var first = hits.Find(hit => IsPartOf(hit, widget) || hit.Object.Find<OnScreenControl>() is null);
            return new Rect(Vector2.Zero, game.Runtime.Platform.ScreenSize).Contains(centre)
                && first is not null && IsPartOf(first, widget) && !game.Runtime.Widgets.IsHeldBackAt(centre);
        }

        public void ClickAt(Vector2 pixel)
        {
            game.PointerDown(pixel);
            game.PointerUp();
        }

        /// <summary>Holds the left mouse button down there, or on a phone a finger.</summary>
        public void PointerDown(Vector2 pixel)
        {
            game.Input.MousePosition = pixel;
            if (game.Launch.Touch)
                game.Input.SetTouch(PointerFinger, pixel);
            else
                game.Input[MouseButton.Left].Set(true);
            game.Step();
        }

        public void PointerUp()
        {
            game.Input.EndTouch(PointerFinger);
            game.Input[MouseButton.Left].Set(false);
            game.Step();
        }

        /// <summary>Goes down at one pixel and moves to another, and stays down.</summary>
        public void Drag(Vector2 from, Vector2 to)
        {
            game.WaitUntil(
                () => !game.Runtime.Widgets.IsHeldBackAt(from),
                "where the drag starts has been in view long enough to be aimed at",
                WidgetSystem.HoldBackSeconds);
            for (var frame = 0; frame <= DragFrames; frame++)
                game.PointerDown(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        /// <summary>Drags a slider to a fraction of its length.</summary>
        public void Slide(string name, float fraction)
        {
            var area = game.Widget(name).ScreenArea;
            game.Drag(area.Centre, area.PointAt(new Vector2(fraction, 0.5f)));
            game.PointerUp();
        }

        public void AcceptConsent()
        {
            game.Click("Consent/AcceptButton");
            game.WaitUntil(() => game.Runtime.Clock.TimeScale == 1, "game time runs after the consent");
        }
    }

    private static bool IsPartOf(Widget hit, Widget widget) =>
        hit.Transform.IsWithin(widget.Transform) || widget.Transform.IsWithin(hit.Transform);

    private static bool Matches(SceneObject candidate, ReadOnlySpan<string> path)
    {
        if (candidate.Name != path[^1])
            return false;

        var left = path.Length - 1;
        for (var above = candidate.Parent; above is not null && left > 0; above = above.Parent)
            left -= above.Name == path[left - 1] ? 1 : 0;
        return left == 0;
    }

    private static void ScrollTo(GameDriver game, Widget widget)
    {
        if (widget.Parent?.Object.FindInParents<ScrollArea>() is not { } list)
            return;

        var view = list.Object.Get<Widget>();
        for (var turns = 0; turns < 100 && !view.ContainsScreenPoint(widget.ScreenArea.Centre); turns++)
        {
            game.Input.MousePosition = view.ScreenArea.Centre;
            var isAbove = widget.ScreenArea.Centre.Y < view.ScreenArea.Centre.Y;
            game.Input.Wheel.AddDelta(new Vector2(0, isAbove ? 1 : -1));
            game.Wait(0.6f);
        }
    }
}
