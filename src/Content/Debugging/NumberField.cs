/*
 * Edits one numeric option in place. A click starts with empty text, OnUpdate collects keys until
 * the text is entered or dropped, and Show draws either the option's own text or the typed one
 * with a caret. Whether the typed text is null is the only mode switch.
 */
namespace Trundle.Content.Debugging;

using Trundle.Content.Ui;
using Trundle.Engine.Debugging;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>Click it and type a new value. Enter, or a press elsewhere, takes the value; Escape drops it.</summary>
internal sealed class NumberField(NumberOption option, Panel box, Label label) : SceneBehaviour, IClickReceiver
{
    private const int MostCharacters = 12;
    private const string Caret = "|";

    /// <summary>Null while the field is not being edited.</summary>
    private string? _typed;

    /// <summary>
    /// Looks at the first touch, and only in the frame it begins; otherwise the mouse decides.
    /// </summary>
    private bool IsPressedElsewhere => Runtime.Input.Touches is [{ Began: true } touch, ..]
        ? !box.ContainsScreenPoint(touch.Position)
        : Runtime.Input[MouseButton.Left].WasPressed && !box.ContainsScreenPoint(Runtime.Input.MousePosition);

    public void OnClicked(PointerEvent pointer)
    {
        // A further click keeps what has been typed so far.
        _typed ??= "";
        Show();
    }

    protected override void OnWake()
    {
        option.Watch(Lifetime, Show);
        Show();
    }

    protected override void OnUpdate()
    {
        if (_typed is null)
            return;

        var input = Runtime.Input;
        if (input[Key.Backspace].WasPressed && _typed.Length > 0)
            _typed = _typed[..^1];

        // Joined after the backspace is handled, and cut to 12 characters, so surplus input is
        // lost.
        _typed = string.Concat((_typed + input.TypedText).Take(MostCharacters));
        if (input[Key.Escape].WasPressed)
        {
            _typed = null;
        }
        else if (input[Key.Enter].WasPressed || IsPressedElsewhere)
        {
            // Passed on unparsed, and empty if nothing was typed.
            option.Enter(_typed);
            _typed = null;
        }

        Show();
    }

    private void Show()
    {
        label.Text = _typed is null ? option.Text : _typed + Caret;
        box.Color = _typed is null ? Theme.Paper : Theme.Yellow;
    }
}
