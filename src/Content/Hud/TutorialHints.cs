/*
 * Builds the pictures that teach moving, looking and jumping, each once for touch and once for
 * desktop, over a plate that dims the scene. Gesture makes the touch kind, a hand whose fingertip
 * rests on a given spot. DesktopHint makes the captioned card, and its callers draw keys or a
 * mouse on it. Build returns the root object of every picture, so switching one also switches its
 * caption.
 */
namespace Trundle.Content.Hud;

using Trundle.Content.Ui;
using Trundle.Engine.Ui;

/// <summary>One lesson, as a phone shows it and as a desktop does.</summary>
public sealed record Hint(SceneObject Touch, SceneObject Desktop);

/// <summary>The hints that the tutorial switches. None of them takes a pointer.</summary>
public sealed record TutorialHints(SceneObject Backdrop, Hint Move, Hint Look, Hint Jump)
{
    private const float KeyPitch = 60;
    private const float HandSize = 96;

    // From the hand's centre to its fingertip.
    private static readonly Vector2 Fingertip = new Vector2(-0.09f, 0.4f) * HandSize;

    public static TutorialHints Build(Widget screen)
    {
        var hints = screen.Group("Hints");
        // Hangs from the screen and not from the hints group, so that its sibling index counts
        // among the screen's own children, the controls included.
        var backdrop = screen.Plate("TutorBack", Theme.Ink.WithAlpha(0.3f), 0).Object;

        // Behind everything, so that it dims the scene and not the control that a hint points at.
        backdrop.Transform.SiblingIndex = 0;
        // The hands act out the gestures: up and down for the stick, side to side for looking, a
        // pulse for the tap.
        var slide = new Sway { Bob = new Vector2(0, 44), PeriodSeconds = 1.6f };
        var swipe = new Sway { Bob = new Vector2(90, 0), PeriodSeconds = 1.8f };
        var tap = new Sway { Pulse = 0.12f, PeriodSeconds = 0.7f };
        var move = Gesture(hints, "MoveTutor", "Hint/MoveTouch", Anchor.BottomLeft, TouchControls.StickCentre, slide);
        var look = Gesture(hints, "LookTutor", "Hint/LookTouch", Anchor.Right, new Vector2(-330, -20), swipe);
        var jump = Gesture(hints, "JumpTutor", "Hint/JumpTouch", Anchor.BottomRight, TouchControls.JumpCentre, tap);
        return new(backdrop, new(move, MoveKeys(hints)), new(look, LookMouse(hints)), new(jump, JumpKey(hints)));
    }

    private static SceneObject Gesture(Widget hints, string name, string term, Vector2 anchor, Vector2 spot, Sway sway)
    {
        // The group has no size, so the caption and the hand are both placed from the spot itself.
        var hint = hints.Group(name).CentredAt(anchor, spot.X, spot.Y).Sized(0).With(new PopIn());
        hint.Text("Caption", term, Theme.HeadingSize).At(Anchor.Bottom, 0, 96).Sized(210, 80).Wrapped()
            .Aligned(Anchor.Bottom);
        // Moves the hand by the reverse of Fingertip, (8.64, -38.4) for a size of 96, which brings
        // the fingertip and not the palm to the spot.
        hint.Icon("Hand", Icons.Hand, HandSize).At(Anchor.Centre, -Fingertip.X, -Fingertip.Y).With(sway);
        return hint.Object;
    }

    private static SceneObject MoveKeys(Widget hints)
    {
        // DesktopHint returns the spot for the art, so the pulse moves the keys and leaves the
        // caption still.
        var keys = DesktopHint(hints, "MoveTutorPc", "Hint/MoveKeys", -1).With(new Sway { Pulse = 0.04f });
        // With a pitch of 60, W sits at (0, 30) and A, S and D at y -30 with x -60, 0 and 60, as
        // on a keyboard and centred on the art.
        keys.KeyCap("W", "W").At(Anchor.Centre, 0, KeyPitch / 2);
        keys.KeyCap("A", "A").At(Anchor.Centre, -KeyPitch, -KeyPitch / 2);
        keys.KeyCap("S", "S").At(Anchor.Centre, 0, -KeyPitch / 2);
        keys.KeyCap("D", "D").At(Anchor.Centre, KeyPitch, -KeyPitch / 2);
        // The parent is the card, which has to be switched together with the keys.
        return keys.Parent!.Object;
    }

    private static SceneObject LookMouse(Widget hints)
    {
        var art = DesktopHint(hints, "LookTutorPc", "Hint/LookMouse", 1);
        art.Icon("Mouse", Icons.Mouse, 110).With(new Sway { Bob = new Vector2(40, 0), PeriodSeconds = 1.8f });
        return art.Parent!.Object;
    }

    private static SceneObject JumpKey(Widget hints)
    {
        var art = DesktopHint(hints, "JumpTutorPc", "Hint/JumpKey", 1).With(new Sway { Pulse = 0.04f });
        art.KeyCap("Space", "Hud/Space").Sized(200, 56);
        return art.Parent!.Object;
    }

    /// <summary>Adds a captioned card left (-1) or right (1) of the player, and gives its picture's spot.</summary>
    private static Widget DesktopHint(Widget hints, string name, string term, int place)
    {
        // Cards are 270 wide and centred 290 from the middle, so they cover 155 to 425 and leave
        // the player in view between them. Look and jump both use the right-hand place and would
        // cover each other if shown together.
        var card = hints.Plate(name, Theme.Shade, 26).CentredAt(Anchor.Bottom, place * 290, 168).Sized(270, 210)
            .With(new PopIn());
        card.Text("Caption", term, 26).At(Anchor.Bottom, 0, 8).Sized(246, 58).Wrapped();
        return card.Group("Art").At(Anchor.Centre, 0, 32).Sized(0);
    }
}
