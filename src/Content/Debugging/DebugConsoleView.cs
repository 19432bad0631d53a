/*
 * Polls F1 on update and builds or destroys the console's sheet, so no state of the panes outlives
 * a closing. Open lets Build lay out the two panes, which LogView and OptionList fill, and holds a
 * BlockInput component in the default world while the sheet lives. The close button and F1 both
 * end in Close.
 */
namespace Trundle.Content.Debugging;

using Features.Framework.Input;
using Trundle.Content.Ui;
using Trundle.Engine.Debugging;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>Opens and closes the debug console on F1: the log on the left, the options on the right.</summary>
internal sealed class DebugConsoleView : SceneBehaviour
{
    private const float Height = 520;
    private const float OptionsWidth = 500;
    private const float Gap = 14;
    private const float TitleHeight = 50;
    private const float PaneHeight = Height - TitleHeight - Gap;

    /// <summary>
    /// Null while the console is closed, which is how F1 tells opening from closing.
    /// </summary>
    private Widget? _sheet;

    public static void AddTo(SceneObject root) =>
        root.Overlay("ConsoleCanvas", CanvasOrder.Console).With(new DebugConsoleView());

    protected override void OnUpdate()
    {
        if (!Runtime.Input[Key.F1].WasPressed)
            return;

        if (_sheet is null)
            Open();
        else
            Close();
    }

    private void Open()
    {
        // Built anew each time, so that a console that is never opened costs nothing.
        var sheet = SceneObject.Build("Console", Transform, root => Build(root.AsScreen())).Get<Widget>();
        var block = Runtime.DefaultWorld.CreateEntity<BlockInput>();
        // Bound to the sheet's lifetime, so the block also ends when the sheet goes without Close,
        // as with its scene.
        sheet.Lifetime.OnEnd(() => block.Remove<BlockInput>());
        _sheet = sheet;
    }

    private void Close()
    {
        _sheet?.Object.Destroy();
        _sheet = null;
    }

    private void Build(Widget screen)
    {
        var sheet = screen.Plate("Sheet", Theme.Ink, 0).Spanning(Anchor.TopLeft, Anchor.TopRight)
            .Sized(0, Height).Blocking();
        sheet.Pivot = Anchor.Top;

        // The right inset of 528 keeps clear the options, 500 wide, and a gap on both their sides.
        LogView.Build(Pane(sheet, "Log").Filling(Gap, TitleHeight, OptionsWidth + 2 * Gap, Gap), PaneHeight);
        var options = Pane(sheet, "Options").At(Anchor.BottomRight, -Gap, Gap).Sized(OptionsWidth, PaneHeight);
        OptionList.Build(options, Runtime.DebugConsole.Containers);

        var close = sheet.IconButton("CloseButton", Icons.Close, Theme.Red, size: 38).At(Anchor.TopRight, -Gap, -4);
        close.Clicked += Close;
    }

    private static Panel Pane(Widget sheet, string name)
    {
        var pane = sheet.Plate(name, Theme.Ink.Darker(0.4f), 10);
        // Lifts the title by its own height into the strip above the pane, which PaneHeight leaves
        // free: 520 - 50 - 14 = 456.
        pane.Text("Title", $"Console/{name}").At(Anchor.TopLeft, 6, TitleHeight).Sized(0, TitleHeight)
            .Aligned(Anchor.Left);
        return pane;
    }
}
