/*
 * Keeps a held flag from the press and release events and, with the painter's hovered element,
 * uses it to pick a wash that is filled in before the caption draws itself.
 */
namespace Trundle.Engine.Ui.Elements;

/// <summary>A caption that lights up under the mouse and darkens while it is held.</summary>
public sealed class PushButton : Caption
{
    public const string ButtonClass = "button";

    private static readonly Color HoverWash = Color.White.WithAlpha(0.14f);
    private static readonly Color PressWash = Color.Black.WithAlpha(0.25f);

    private bool _isHeld;

    public PushButton(string? text = null) : base(text)
    {
        Classes.Add(ButtonClass);
        Pressed += _ => _isHeld = true;
        Released += _ => _isHeld = false;
    }

    protected internal override void Draw(ElementPainter painter, Vector2 size)
    {
        // A held button keeps the press wash even when the mouse is no longer over it; a disabled
        // one shows neither.
        if (IsEnabledInTree && (_isHeld || painter.Hovered == this))
            painter.Fill(new Rect(Vector2.Zero, size), _isHeld ? PressWash : HoverWash, Resolved.CornerRadius ?? 0);

        base.Draw(painter, size);
    }
}
