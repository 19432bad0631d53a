namespace Trundle.Content.Ui;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>A window on a dimmed screen: the area under its title, and the button in its corner.</summary>
public sealed record DialogParts(Panel Window, Widget Body, Button CloseButton);

/// <summary>Themed buttons, sliders, lists and windows. Each adds a named child and gives its control.</summary>
public static class ControlKit
{
    private const string CaptionName = "Caption";
    private const float ScrollBarWidth = 8;

    /// <summary>An empty glossy button, to put anything into.</summary>
    public static Button PlainButton(this Widget parent, string name, Color color)
    {
        var face = parent.Card(name, color).At(Anchor.Centre).Sized(240, 68);
        var gloss = face.Plate("Gloss", Color.White.WithAlpha(0.3f), Theme.CornerRadius - 6);
        gloss.Spanning(Anchor.Left, Anchor.TopRight).Sized(-14, -7).Position = new Vector2(0, -3.5f);
        gloss.BottomColor = Color.White.WithAlpha(0.05f);
        return face.Object.Add(new Button());
    }

    public static Button TextButton(this Widget parent, string name, string term, Color color, Texture? icon = null)
    {
        const float IconSize = 50;
        const float Padding = 14;
        var button = parent.PlainButton(name, color);
        if (icon is not null)
            button.Widget.Icon("Icon", icon, IconSize).At(Anchor.Left, Padding);
        button.Widget.Text(CaptionName, term, 30).Filling(Padding + (icon is null ? 0 : IconSize + 4), 6, Padding, 6);
        return button;
    }

    /// <summary>A square button with an icon and, with a term, a caption across its lower edge.</summary>
    public static Button IconButton(
        this Widget parent, string name, Texture icon, Color color, string? term = null, float size = 76)
    {
        var button = parent.PlainButton(name, color).Sized(size);
        var lift = term is null ? 0 : size * 0.07f;
        button.Widget.Icon("Icon", icon, size * 0.76f).At(Anchor.Centre, 0, lift);
        if (term is not null)
            button.Widget.Text(CaptionName, term, size * 0.23f).CentredAt(Anchor.Bottom, 0, 2).Sized(size * 1.2f, 0);
        return button;
    }

    /// <summary>The text of a button from this kit.</summary>
    public static Label Caption(this Button button) => button.Object.FindChild(CaptionName)!.Get<Label>();

    public static Slider Slider(this Widget parent, string name, Color color, float min = 0, float max = 1)
    {
        var reach = parent.Child(name, new Widget()).Sized(360, 56);
        var track = reach.Plate("Track", Theme.Ink).Rounded().Spanning(Anchor.Left, Anchor.Right).Sized(24, 26);
        var fill = reach.Plate("Fill", color).Rounded().Spanning(Anchor.Left, Anchor.Right);
        fill.Size = track.Size - new Vector2(2 * Theme.BorderWidth);
        var handle = reach.Card("Handle", Color.White).Rounded().At(Anchor.Centre).Sized(44);
        return reach.Object.Add(new Slider { Fill = fill, Handle = handle, Min = min, Max = max, Value = min });
    }

    public static Toggle Toggle(this Widget parent, string name)
    {
        var box = parent.Card(name, Color.White).Rounded(12).At(Anchor.Centre).Sized(48);
        return box.Object.Add(new Toggle { Mark = box.Icon("Mark", Icons.Check, 52).At(Anchor.Centre, 3, 4).Object });
    }

    /// <summary>A sunken scrolling area; put items under its <see cref="ScrollArea.Content"/>.</summary>
    public static ScrollArea ScrollGrid(this Widget parent, string name, Vector2 cellSize, float spacing = 14)
    {
        var well = parent.Plate(name, Theme.Well);
        var content = well.Group("Viewport").Filling(0, 3, ScrollBarWidth, 3).With(new Mask())
            .Group("Content").Spanning(Anchor.TopLeft, Anchor.TopRight)
            .With(new GridLayout { CellSize = cellSize, Spacing = spacing, Padding = spacing });
        content.Pivot = Anchor.Top;

        var bar = well.Group("Bar").Spanning(Anchor.BottomRight, Anchor.TopRight).Sized(ScrollBarWidth, -24);
        bar.Position = new Vector2(-ScrollBarWidth, 0);
        var thumb = bar.Plate("Thumb", Theme.Ink.WithAlpha(0.35f)).Rounded();
        return well.Object.Add(new ScrollArea { Content = content, Thumb = thumb });
    }

    /// <summary>A paper window that pops up over a dimmed screen, with its title on a ribbon.</summary>
    public static Panel Window(this Widget screen, string titleTerm, Color color, float width, float height)
    {
        screen.Dim();
        var window = screen.Card("Window", Theme.Paper).Rounded(30).At(Anchor.Centre, 0, -14).Sized(width, height)
            .With(new PopIn());
        window.BorderWidth = 5;
        var ribbon = window.Card("Ribbon", color).Rounded(24).CentredAt(Anchor.Top)
            .Sized(MathF.Min(460, width - 150), 76);
        ribbon.Text("Title", titleTerm, Theme.TitleSize).Filling(24, 6, 24, 6);
        return window;
    }

    /// <summary>A <see cref="Window"/> with a close button. Up to 1180 by 620 fits every screen.</summary>
    public static DialogParts Dialog(this Widget screen, string titleTerm, Color color, float width, float height)
    {
        var window = screen.Window(titleTerm, color, width, height);
        var body = window.Group("Body").Filling(26, 58, 26, 26);
        var close = window.IconButton("CloseButton", Icons.Close, Theme.Red, size: 64)
            .CentredAt(Anchor.TopRight, -16, -10).Answering(Shortcut.Back);
        return new DialogParts(window, body, close);
    }
}
