namespace Trundle.Content.Ui;

using Trundle.Engine.Ui;

/// <summary>Chainable steps that place and dress a widget, or the widget under a control.</summary>
public static class Placement
{
    extension<T>(T part)
        where T : SceneBehaviour
    {
        /// <summary>Pins a point of the widget to the same point of its parent, then moves it right and up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            var widget = WidgetOf(part);
            widget.AnchorMin = widget.AnchorMax = widget.Pivot = anchor;
            widget.Position = new Vector2(x, y);
            return part;
        }

        /// <summary>Puts the widget's centre at a point of its parent, so that it turns and scales in place.</summary>
        public T CentredAt(Vector2 anchor, float x = 0, float y = 0)
        {
            WidgetOf(part.At(anchor, x, y)).Pivot = Anchor.Centre;
            return part;
        }

        public T Sized(float width, float height)
        {
            WidgetOf(part).Size = new Vector2(width, height);
            return part;
        }

        public T Sized(float side) => part.Sized(side, side);

        /// <summary>Covers the parent but for a margin all round.</summary>
        public T Filling(float margin = 0) => part.Filling(margin, margin, margin, margin);

        public T Filling(float left, float top, float right, float bottom)
        {
            var widget = WidgetOf(part.Spanning(Anchor.BottomLeft, Anchor.TopRight));
            widget.Position = new Vector2(left - right, bottom - top) / 2;
            widget.Size = -new Vector2(left + right, top + bottom);
            return part;
        }

        /// <summary>Covers the parent between two fractions of its size.</summary>
        public T Spanning(Vector2 from, Vector2 to)
        {
            var widget = WidgetOf(part.At(Anchor.Centre).Sized(0));
            (widget.AnchorMin, widget.AnchorMax) = (from, to);
            return part;
        }

        /// <summary>Anticlockwise.</summary>
        public T Turned(float degrees)
        {
            part.Transform.LocalRotation = Rotations.Euler(0, 0, degrees);
            return part;
        }

        public T Scaled(float scale)
        {
            part.Transform.LocalScale = new Vector3(scale);
            return part;
        }

        public T Hidden()
        {
            part.Object.SetActive(false);
            return part;
        }

        /// <summary>Keeps pointers from whatever lies behind.</summary>
        public T Blocking()
        {
            WidgetOf(part).IsHitTestable = true;
            return part;
        }

        /// <summary>Adds a behaviour to the same object, such as a <see cref="Sway"/>.</summary>
        public T With(SceneBehaviour behaviour)
        {
            part.Object.Add(behaviour);
            return part;
        }
    }

    public static Button Answering(this Button button, Shortcut shortcut)
    {
        button.Shortcut = shortcut;
        return button;
    }

    public static Label Colored(this Label label, Color color)
    {
        label.Color = color;
        return label;
    }

    public static Label Aligned(this Label label, Vector2 alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    public static Label Wrapped(this Label label)
    {
        label.Wraps = true;
        return label;
    }

    public static Panel Rounded(this Panel panel, float radius = Panel.Round)
    {
        panel.CornerRadius = radius;
        return panel;
    }

    private static Widget WidgetOf(SceneBehaviour part) => part.Object.Get<Widget>();
}
