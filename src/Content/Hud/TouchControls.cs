/*
 * Builds the on-screen controls under one "Joystick" group and returns the group, the stick's zone
 * and the pair of cart buttons as objects. Build lays out the look zone, then the stick, then the
 * buttons, and gives them components whose controlPath names the virtual input they feed. The
 * pedals and the stick drive the same path, "virtual/move". RoundButton makes the common face, and
 * its callers add the position and the input.
 */
namespace Trundle.Content.Hud;

using Features.Framework.Input.OnScreen;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>The phone's controls. Stick and look zone must not overlap: each yields to any other widget.</summary>
public sealed record TouchControls(SceneObject Group, SceneObject Stick, SceneObject CartButtons)
{
    /// <summary>
    /// Measured from the bottom left anchor, while JumpCentre is measured from the bottom right,
    /// hence its negative x. TutorialHints aims its hands at both, so a change here moves the hint
    /// along with the control.
    /// </summary>
    public static readonly Vector2 StickCentre = new(200, 135);
    public static readonly Vector2 JumpCentre = new(-115, 125);

    /// <summary>
    /// The stick's zone ends and the look zone begins at this share of the width. Both read it, so
    /// they meet without overlapping.
    /// </summary>
    private const float StickShare = 0.4f;
    private const float StickRange = 66;

    public static TouchControls Build(Widget screen)
    {
        var group = screen.Group("Joystick");
        // The look zone is created inside this initialiser, so before the stick and the buttons,
        // and the pinch control uses it as its area.
        group.Object.Add(new PinchControl { controlPath = "virtual/zoom", handleRect = LookZone(group) });
        var stick = MoveStick(group);

        var cartButtons = group.Group("CartButtons");
        Pedal(cartButtons, "BrakeButton", Icons.ArrowDown, Theme.Red, -1).CentredAt(Anchor.BottomLeft, 105, 105);
        Pedal(cartButtons, "ThrottleButton", Icons.ArrowUp, Theme.Green, 1).CentredAt(Anchor.BottomLeft, 255, 150);

        RoundButton(group, "JumpButton", Icons.Jump, Theme.Blue, 140)
            .CentredAt(Anchor.BottomRight, JumpCentre.X, JumpCentre.Y)
            .With(new ButtonInputActionControl { controlPath = "virtual/jump" });
        RoundButton(group, "InteractButton", Icons.Hand, Theme.Orange, 100).CentredAt(Anchor.BottomRight, -262, 84)
            .With(new ButtonInputActionControl { controlPath = "virtual/interact" });
        return new TouchControls(group.Object, stick.Object, cartButtons.Object);
    }

    private static Widget LookZone(Widget group) =>
        group.Group("LookZone").Spanning(new Vector2(StickShare, 0), Anchor.TopRight).Blocking()
            .With(new VirtualTouchZone { controlPath = "virtual/look" });

    private static Widget MoveStick(Widget group)
    {
        var zone = group.Group("MoveStick").Spanning(Anchor.BottomLeft, new Vector2(StickShare, 1)).Blocking();
        // A point without size: the pad and the knob are both centred on it and so share
        // StickCentre.
        var home = zone.Group("Home").CentredAt(Anchor.BottomLeft, StickCentre.X, StickCentre.Y).Sized(0);
        // 2.7 * 66 makes the pad 178.2 across, so it grows with the stick's range.
        var pad = home.Plate("Pad", Theme.Ink.WithAlpha(0.28f)).Rounded().At(Anchor.Centre).Sized(2.7f * StickRange);
        (pad.BorderWidth, pad.BorderColor) = (4, Color.White.WithAlpha(0.7f));
        return zone.With(new DynamicScreenStick
        {
            controlPath = "virtual/move",
            mode = DynamicScreenStick.Mode.UnlockedDynamic,
            movementRange = StickRange,
            elasticity = 0,
            workArea = zone,
            background = pad,
            backgroundImage = pad,
            joystick = home.Card("Knob", Color.White).Rounded().At(Anchor.Centre).Sized(80),
        });
    }

    private static Widget Pedal(Widget parent, string name, Texture icon, Color color, float throttle) =>
        RoundButton(parent, name, icon, color, 128).With(
            new ButtonToStickInputActionControl { controlPath = "virtual/move", value = new Vector2(0, throttle) });

    private static Widget RoundButton(Widget parent, string name, Texture icon, Color color, float size)
    {
        // The centre anchor is only a start, since the callers place the button afterwards.
        var face = parent.Card(name, color).Rounded().At(Anchor.Centre).Sized(size).With(new Button());
        face.Icon("Icon", icon, size * 0.6f);
        return face;
    }
}
