/*
 * Builds the lucky spin window: a wheel on the left, and a panel with a gift, an invitation and
 * the spin button on the right. Build lays out both halves and hands the moving wheel, its slots
 * and the button's captions to the screen view. The painted face and the slot widgets are made
 * separately but must agree on slot count, direction and starting angle, so a change to the
 * geometry of one has to be matched in the other.
 */
namespace Trundle.Content.Menus;

using Features._TheGame.RailsUi.LuckySpin;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

internal static class LuckySpinMenu
{
    /// <summary>
    /// The cast drops any fraction, so DegreesPerSlot has to divide 360 evenly or a gap is left: 45
    /// would give 8 slots, while 50 would give 7 and leave 10 degrees bare.
    /// </summary>
    private const int SlotCount = (int)(360 / LuckySpinScreenView.DegreesPerSlot);
    private const float WheelSize = 440;
    private const float RimWidth = 24;
    private const float LineWidth = 4;
    private const float SideWidth = 330;

    /// <summary>
    /// Sectors take these in turn. The last sector touches the first, so a slot count one above a
    /// multiple of four, such as 9, would put blue beside blue.
    /// </summary>
    private static readonly Color[] SectorColors = [Theme.Blue, Theme.Orange, Theme.Green, Theme.Purple];

    /// <summary>
    /// Painted on first use and then kept, because PaintFace works out 640 x 640 pixels.
    /// </summary>
    private static Texture Face => field ??= PaintFace();

    private static Texture Pointer => field ??=
        new IconArt().Solid(Shape.Polygon(-24, 32, 24, 32, 0, -30).Grown(8), Theme.Red);

    public static void Build(SceneObject root)
    {
        var (_, body, close) = root.AsScreen().Dialog("Menu/LuckySpin", Theme.Pink, 900, 580);
        var (wheel, slots) = Wheel(body.Group("Stand").At(Anchor.Left, 8, -4).Sized(WheelSize + 2 * RimWidth));

        var side = body.Plate("Side", Theme.Well).At(Anchor.Right).Sized(SideWidth, 440);
        side.Icon("Rays", Rays.Texture, 240).CentredAt(Anchor.Top, 0, -112)
            .With(new Sway { SpinDegreesPerSecond = 10 });
        side.Icon("Gift", Icons.Gift, 140).CentredAt(Anchor.Top, 0, -108)
            .With(new Sway { RockDegrees = 5, PeriodSeconds = 2 });
        side.Text("Invitation", "Spin/Invitation", Theme.HeadingSize).At(Anchor.Top, 0, -204).Sized(SideWidth - 30, 48);

        var spin = side.PlainButton("SpinButton", Theme.Green).At(Anchor.Bottom, 0, 26).Sized(SideWidth - 44, 84);
        // The paid caption starts at 84, clear of the ad icon that ends at 80 (20 + 60). The free
        // caption spans the whole button and would overlap both if they were shown together.
        root.Add(new LuckySpinScreenView
        {
            closeButton = close,
            spinWheel = wheel,
            slotViews = slots,
            spinButton = spin,
            adsIcon = spin.Widget.Icon("Ad", Icons.Ad, 60).At(Anchor.Left, 20).Object,
            notFreeText = spin.Widget.Text("Paid", "Spin/Paid", 36).Filling(84, 6, 20, 6).Object,
            freeText = spin.Widget.Text("Free", "Spin/Free", 36).Filling(16, 6, 16, 6).Object,
            freeSpinTimer = side.Paragraph("FreeSpinTimer", "").At(Anchor.Bottom, 0, 122).Sized(SideWidth - 24, 56),
        });
    }

    /// <summary>
    /// The face, borders and slots are children of the wheel group, whose transform is returned for
    /// turning. The hub and pointer belong to the stand, so they keep still meanwhile.
    /// </summary>
    private static (Transform Wheel, SlotView[] Slots) Wheel(Widget stand)
    {
        var wheel = stand.Group("Wheel").Filling(RimWidth);
        // Wider than its 440 group by the rim on both sides, 488 in all, which fills the stand.
        wheel.Icon("Face", Face, WheelSize + 2 * RimWidth);
        var slots = Enumerable.Range(0, SlotCount).Select(index => Slot(wheel, index)).ToArray();

        stand.Card("Hub", Theme.Yellow).Rounded().At(Anchor.Centre).Sized(72).Icon("Star", Icons.Star, 48);
        stand.Icon("Pointer", Pointer, 72).CentredAt(Anchor.Top, 0, -12);
        return (wheel.Transform, slots);
    }

    /// <summary>Slots follow each other clockwise from the top.</summary>
    private static SlotView Slot(Widget wheel, int index)
    {
        var degrees = -index * LuckySpinScreenView.DegreesPerSlot;
        // Half a slot back from the slot's middle, so the spoke falls on the border with the slot
        // before it. With 45 degrees, slot 0 has its border at +22.5 and slot 1 at -22.5.
        var border = wheel.Group("Border").Turned(degrees + LuckySpinScreenView.DegreesPerSlot / 2);
        border.Plate("Spoke", Theme.Ink, 2).At(Anchor.Top).Sized(LineWidth, WheelSize / 2);
        // The offset of 10 lifts the bulb out of the wheel's edge and into the middle of the
        // yellow rim.
        border.Plate("Bulb", Color.White).Rounded().CentredAt(Anchor.Top, 0, (RimWidth - LineWidth) / 2).Sized(12);

        var slot = wheel.Group("Slot").Turned(degrees);
        return slot.Object.Add(new SlotView
        {
            image = slot.Icon("Prize", null, 84).At(Anchor.Top, 0, -10),
            text = slot.Text("Count", "", 30).CentredAt(Anchor.Top, 32, -76),
            chanceText = slot.Text("Chance", "", 20).CentredAt(Anchor.Top, 0, -110),
        });
    }

    private static Texture PaintFace()
    {
        const int Pixels = 640;
        const float InnerRadius = WheelSize / 2;
        const float OuterRadius = InnerRadius + RimWidth;
        var face = Texture.Paint(Pixels, Pixels, point =>
        {
            // Turns the 0 to 1 point into an offset from the centre in the same units as the
            // layout, from -244 to 244.
            var offset = (point * 2 - Vector2.One) * OuterRadius;
            var radius = offset.Length();
            // Fraction of a turn clockwise from the top, moved on by half a slot so that sector 0
            // is centred under slot 0; Repeat brings negative angles back into 0 to 1. With 8
            // slots, the right-hand side gives 0.25 + 0.0625, times 8 is 2.5, hence sector 2,
            // where slot 2 stands.
            var turn = Scalar.Repeat(MathF.Atan2(offset.X, -offset.Y) / MathF.Tau + 0.5f / SlotCount, 1);
            var sector = SectorColors[(int)(turn * SlotCount) % SectorColors.Length];
            var color = sector.Lighter(0.35f * radius / InnerRadius);
            // Bands are laid from the inside out, each covering the one before beyond its edge:
            // ink from 216, yellow from 220, ink from 239, transparent from 243. Swapping these
            // lines would hide the inner bands.
            color = Color.Lerp(color, Theme.Ink, Beyond(InnerRadius - LineWidth));
            color = Color.Lerp(color, Theme.Yellow, Beyond(InnerRadius));
            color = Color.Lerp(color, Theme.Ink, Beyond(OuterRadius - 1 - LineWidth));
            return color.WithAlpha(1 - Beyond(OuterRadius - 1));

            // Rises from 0 to 1 over one unit past the edge, which softens the border instead of
            // leaving jagged steps.
            float Beyond(float edge) => Scalar.Clamp01(radius - edge);
        });
        face.HasMipmaps = true;
        return face;
    }
}
