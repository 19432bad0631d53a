/*
 * Builds a scrolling column of debug options from the containers' data. Build sets up a masked
 * list with a scroll bar beside the mask, then adds for each container a heading, rows of buttons
 * and one line per number. Buttons run their operation directly, while a number's box gets a
 * NumberField that handles the editing. The containers are walked once, so the list does not
 * follow later changes to them.
 */
namespace Trundle.Content.Debugging;

using Trundle.Content.Ui;
using Trundle.Engine.Debugging;
using Trundle.Engine.Ui;

/// <summary>Lists each container's name, buttons and fields. Widgets are named as their options.</summary>
internal static class OptionList
{
    private const int ButtonsPerRow = 3;
    private const float ButtonWidth = 150;
    private const float ButtonHeight = 40;
    private const float LineHeight = 28;
    private const float FieldWidth = 100;
    private const float FontSize = 16;
    private const float Spacing = 8;
    /// <summary>
    /// Three buttons and two gaps make 3 * 158 - 8 = 466. Centred in the 484 that a pane 500 wide
    /// leaves inside its spacing, the list has 9 free on both sides, enough for the bar of 5.
    /// </summary>
    private const float Width = ButtonsPerRow * (ButtonWidth + Spacing) - Spacing;

    public static void Build(Widget pane, IEnumerable<OptionContainer> containers)
    {
        var viewport = pane.Group("Viewport").Filling(Spacing);
        var list = viewport.Group("Mask").With(new Mask()).Column("List", Spacing).At(Anchor.Top).Sized(Width, 0);
        var bar = viewport.Group("Bar").Spanning(Anchor.BottomRight, Anchor.TopRight).Sized(5, 0);
        viewport.With(new ScrollArea { Content = list, Thumb = bar.Plate("Thumb", Theme.Grey).Rounded() });

        foreach (var container in containers)
        {
            list.Text("Heading", container.Name, 20).Colored(Theme.Teal).Aligned(Anchor.Left).Sized(Width, LineHeight);
            // Seven operations make rows of 3, 3 and 1; a container with none gets no row.
            foreach (var operations in container.Operations.Chunk(ButtonsPerRow))
                AddButtons(list.Row("Buttons", Spacing).At(Anchor.Left).Sized(0, ButtonHeight), operations);

            foreach (var number in container.Numbers)
                AddField(list.Child("Number", new Widget()).Sized(Width, LineHeight), number);
        }
    }

    private static void AddButtons(Widget row, (string Name, Action Run)[] operations)
    {
        foreach (var (name, run) in operations)
        {
            var button = row.PlainButton(name, Theme.Blue).Sized(ButtonWidth, ButtonHeight);
            button.Widget.Text("Caption", name, FontSize).Filling(Spacing, 0, Spacing, 0);
            button.Clicked += run;
        }
    }

    private static void AddField(Widget line, NumberOption number)
    {
        // Ends 108 short of the right edge, which leaves room for the box and a gap.
        line.Child("Name", new Label { Text = number.Name, FontSize = FontSize, Alignment = Anchor.Left })
            .Filling(0, 0, FieldWidth + Spacing, 0);
        var box = line.Plate(number.Name, Theme.Paper, 6).At(Anchor.Right).Sized(FieldWidth, LineHeight).Blocking();
        var value = box.Child("Value", new Label { FontSize = FontSize, Color = Theme.Ink, Alignment = Anchor.Right });
        box.With(new NumberField(number, box, value.Filling(Spacing, 0, Spacing, 0)));
    }
}
