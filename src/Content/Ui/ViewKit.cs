namespace Trundle.Content.Ui;

using Features.Framework.Camera;
using Features.Framework.Core;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>Themed canvases, panels, texts and pictures. Each builder adds a named child and gives it back.</summary>
public static class ViewKit
{
    private const float TextOutlineEms = 0.105f;
    private const float TextShadowEms = 0.07f;
    private const float CardLip = 5;

    /// <summary>Makes a screen blueprint's root a widget that covers the window.</summary>
    public static Widget AsScreen(this SceneObject root) => root.Add(new Widget()).Filling();

    /// <summary>A canvas of its own over the window; see <see cref="CanvasOrder"/>.</summary>
    public static ScreenCanvas Overlay(this SceneObject parent, string name, int order) =>
        parent.AddChild(name).Add(new ScreenCanvas { Order = order });

    /// <summary>A canvas in the world, 100 units to the metre, read by someone who looks along its +z.</summary>
    public static WorldCanvas WorldSign(this SceneObject parent, string name, Vector3 position, Vector2 size) =>
        parent.AddChild(name, position).Add(new WorldCanvas { Size = size });

    /// <summary>A <see cref="WorldSign"/> that keeps turning to the camera.</summary>
    public static WorldCanvas Billboard(this SceneObject parent, string name, Vector3 position, Vector2 size) =>
        parent.WorldSign(name, position, size)
            .With(new SceneObjectLink())
            .With(new LookAtCameraProvider { Value = new LookAtCamera { invert = true } });

    public static T Child<T>(this Widget parent, string name, T widget)
        where T : Widget => parent.Object.AddChild(name).Add(widget);

    /// <summary>Draws nothing, and covers its parent until it is placed.</summary>
    public static Widget Group(this Widget parent, string name) => parent.Child(name, new Widget()).Filling();

    /// <summary>A group that sets its active children side by side.</summary>
    public static Widget Row(this Widget parent, string name, float spacing = 10) =>
        parent.Child(name, new Widget()).With(new StackLayout { Spacing = spacing });

    /// <summary>A group that sets its active children one below the other.</summary>
    public static Widget Column(this Widget parent, string name, float spacing = 10) =>
        parent.Child(name, new Widget()).With(new StackLayout { Spacing = spacing, IsVertical = true });

    /// <summary>Bold white outlined text, legible on anything. Give it a size and it shrinks to fit.</summary>
    /// <param name="term">A term, or a ready text.</param>
    public static Label Text(this Widget parent, string name, string term, float fontSize = Theme.BodySize) =>
        parent.Child(name, new Label
        {
            Term = term,
            FontSize = fontSize,
            IsBold = true,
            OutlineWidth = TextOutlineEms,
            OutlineColor = Theme.Ink,
            ShadowDrop = TextShadowEms,
        });

    /// <summary>Dark wrapping text for paper.</summary>
    public static Label Paragraph(this Widget parent, string name, string term, float fontSize = Theme.BodySize) =>
        parent.Child(name, new Label { Term = term, FontSize = fontSize, Color = Theme.Ink, Wraps = true });

    public static Picture Icon(this Widget parent, string name, Texture? texture, float size) =>
        parent.Child(name, new Picture { Texture = texture }).Sized(size);

    /// <summary>A picture that fills its rounded rectangle. It covers its parent until it is placed.</summary>
    public static Picture Photo(this Widget parent, string name, Texture? texture = null) =>
        parent.Child(name, new Picture { Texture = texture, Fit = PictureFit.Cover, CornerRadius = 12 }).Filling();

    /// <summary>A raised, outlined panel. It covers its parent until it is placed.</summary>
    public static Panel Card(this Widget parent, string name, Color color) =>
        parent.Child(name, new Panel
        {
            Color = color.Lighter(0.14f),
            BottomColor = color.Darker(0.06f),
            CornerRadius = Theme.CornerRadius,
            BorderWidth = Theme.BorderWidth,
            BorderColor = Theme.Ink,
            Lip = CardLip,
        }).Filling();

    /// <summary>A flat rounded panel. It covers its parent until it is placed.</summary>
    public static Panel Plate(this Widget parent, string name, Color color, float radius = Theme.CornerRadius) =>
        parent.Child(name, new Panel { Color = color, CornerRadius = radius }).Filling();

    /// <summary>An outline with nothing inside, as for a selection. It covers its parent until it is placed.</summary>
    public static Panel Frame(this Widget parent, string name, Color color, float width = 6) =>
        parent.Child(name, new Panel
        {
            Color = Color.Clear,
            CornerRadius = Theme.CornerRadius,
            BorderColor = color,
            BorderWidth = width,
        }).Filling();

    /// <summary>Darkens everything behind it and keeps pointers from it.</summary>
    public static Panel Dim(this Widget parent, string name = "Dim") => parent.Plate(name, Theme.Shade, 0).Blocking();

    /// <summary>A pill with an icon and a figure; gives the figure, whose parent is the pill.</summary>
    public static Label Counter(this Widget parent, string name, Texture icon, float width = 170, float height = 46)
    {
        var pill = parent.Plate(name, Theme.Shade).Rounded().At(Anchor.Centre).Sized(width, height);
        pill.Icon("Icon", icon, height * 1.35f).CentredAt(Anchor.Left, height * 0.4f);
        return pill.Text("Value", "0", height * 0.64f).Filling(height * 1.1f, 0, height * 0.35f, 0);
    }

    /// <summary>A keyboard key, for hints.</summary>
    public static Panel KeyCap(this Widget parent, string name, string term, float size = 52)
    {
        var key = parent.Card(name, Color.White).Rounded(size / 5).At(Anchor.Centre).Sized(size);
        key.Child("Text", new Label { Term = term, FontSize = size * 0.52f, IsBold = true, Color = Theme.Ink })
            .Filling(size / 10);
        return key;
    }
}
