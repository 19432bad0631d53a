/*
 * Builds a column of sample controls and keeps a cube in view behind the gap at its top. OnWake
 * assembles the tabs and needs an ElementDocument on the same object, added beforehand; OnUpdate
 * then moves the cube to wherever the layout has put the opening. The controls act on things
 * outside the column: the freeze field sets the SDK's time scale, and the paint cards tint the
 * cube.
 */
namespace Trundle.Content.Debugging;

using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK;
using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Templates;
using static ZeltoGames.SDK.Templates.Parts;

/// <summary>A column at the right: an opening that shows the cube, over tabs with the SDK's controls.</summary>
internal sealed class SdkSamples(MeshRenderer cube, SceneCamera camera) : SceneBehaviour
{
    /// <summary>
    /// SdkScene pads its own panel by the same width, so that the two do not overlap.
    /// </summary>
    public const float Width = 380;

    private const float CubeMetresAway = 20;

    private readonly Element _opening = new() { IsPickable = false, Style = { Height = 250 } };
    private ElementDocument _document = null!;

    protected override void OnWake()
    {
        var tabs = new ScrollTabs { Style = { Padding = new Edges(0, 16, 10, 16) } }.Holding("surface");
        tabs.CreateTab("Controls").Add(FreezeField(), PaintFoldout());
        tabs.CreateTab("Grid").Add(Grid());
        tabs.SelectTab("Controls");

        var column = new Element { IsPickable = false, Style = { Width = Width } };
        column.Add(_opening, tabs);
        _document = Object.Get<ElementDocument>();
        // A row aligned to its far end puts the column at the right.
        _document.Root.Style.IsRow = true;
        _document.Root.Style.AlignAlong = 1;
        _document.Root.Add(column);
    }

    // The opening moves when the window is resized.
    protected override void OnUpdate()
    {
        // The opening's centre goes from document units to a pixel, then to a ray; a point on that
        // ray appears in the opening, whatever its distance.
        var (origin, direction) = camera.ScreenToRay(_document.ToPixel(_opening.Bounds.Centre));
        cube.Transform.Position = origin + direction * CubeMetresAway;
    }

    private static BoolField FreezeField()
    {
        var field = new BoolField { Name = "Freeze time", Value = false };
        field.OnToggleClick += () =>
        {
            // Copied first, since the time scale is read from the field's value.
            field.Value = field.Toggle.Value;
            ZeltoSDK.Time.Scale = field.Value ? 0 : 1;
        };
        return field;
    }

    private OverrideFoldout PaintFoldout()
    {
        var foldout = OverrideFoldout.TemplateFactory.Create(new("Paint of the cube", ContentVisible: true));
        (HorizontalCard Card, Color Color)[] paints =
        [
            (Card("Orange", "Shown with a letter", "default"), Theme.Orange),
            (Card("Green", "Shown with a letter"), Theme.Green),
            (Card("Pink", "Shown with an icon", icon: Icons.PinkStar), Theme.Pink),
        ];
        foreach (var paint in paints)
        {
            paint.Card.Clicked += _ => Choose(paint);
            foldout.Add(paint.Card);
        }

        // A change of the override returns to the first paint, the one marked as the default.
        foldout.OnOverrideValueChanged += () => Choose(paints[0]);
        Choose(paints[0]);
        return foldout;

        void Choose((HorizontalCard Card, Color Color) chosen)
        {
            // The chosen card is among those deselected, so it must be selected afterwards.
            Array.ForEach(paints, paint => paint.Card.Deselect());
            chosen.Card.Select();
            cube.Tint = chosen.Color;
        }
    }

    private static GridViewport Grid()
    {
        var grid = GridViewport.TemplateFactory.Create(new(GridColor: Color.Hex(0x3B4459)));
        grid.Style.Grow = 0;
        grid.Style.Height = 388;
        grid.Content.Style.Padding = 50;
        grid.Add(Card("Grid canvas", "Drag anywhere to pan", icon: Icons.Hand));
        return grid;
    }

    /// <summary>
    /// The name must not be empty: its first character becomes the letter, G for "Grid canvas".
    /// </summary>
    private static HorizontalCard Card(string name, string description, string hint = "", Texture? icon = null)
    {
        var card = new HorizontalCard
        {
            Name = name,
            HeaderText = name,
            LetterText = name[..1],
            DescriptionText = description,
            HintText = hint,
        };
        card.SetIcon(icon);
        return card;
    }
}
