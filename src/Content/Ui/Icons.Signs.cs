/*
 * Draws plain symbols such as arrows and a tick, and small pictures such as the eye, hand and
 * mouse. The plain white ones hand a single Shape to Sign, while the others layer their own
 * IconArt. Solid adds 4.5 units of ink around a shape, so one that reaches further than 45.5 from
 * the middle along an axis loses part of its outline at the border.
 */
namespace Trundle.Content.Ui;

using Trundle.Engine.Rendering;
using static Trundle.Content.Ui.Shape;
using static Trundle.Content.Ui.Theme;

public static partial class Icons
{
    public static Texture ArrowUp => field ??= Sign(ArrowShape);

    public static Texture ArrowDown => field ??= Sign(ArrowShape.Turned(180));

    public static Texture Close => field ??= Sign(Line(19, -24, -24, 24, 24).Around(4));

    public static Texture Plus => field ??= Sign(Line(20, 0, 0, 0, 30).Around(4));

    public static Texture Jump => field ??= Sign(Line(15, -26, 8, 0, 32, 26, 8) | Line(15, -26, -28, 0, -4, 26, -28));

    public static Texture Check => field ??= new IconArt().Solid(Line(19, -31, 0, -10, -23, 32, 25), Green);

    /// <summary>
    /// Each bar is 84 high and crosses the centre, so it makes two opposite teeth. Eight turns of
    /// 45 degrees give eight teeth, each laid twice; Around(4) would give only four.
    /// </summary>
    public static Texture Settings => field ??=
        Sign((Disc(0, 0, 31) | Box(0, 0, 18, 84, 5).Around(8)) - Disc(0, 0, 15));

    /// <summary>
    /// The arc runs 270 degrees anticlockwise from the left, by the bottom and right, to 445, which
    /// is 85 degrees. Ending at 85 instead would sweep the short way back. The triangle sits on
    /// that end and points on into the gap.
    /// </summary>
    public static Texture Respawn => field ??=
        Sign((Arc(29, 15, 175, 445) | Polygon(-19, 29, 3, 44, 3, 12).Grown(2)).Moved(0, -3).Scaled(0.98f));

    public static Texture Ad => field ??= new IconArt()
        .Solid(Box(0, 0, 86, 64, 16), Purple)
        .Detail(Polygon(-9, 14, 16, 0, -9, -14).Grown(3), White);

    /// <summary>
    /// The ring is 9 wide around radius 37.5, so it spans 33 to 42 and meets the disc's rim
    /// exactly.
    /// </summary>
    public static Texture NoAds => field ??= new IconArt()
        .Solid(Disc(0, 0, 42), White)
        .Detail(Box(0, 0, 50, 38, 8), Purple)
        .Detail(Polygon(-6, 9, 10, 0, -6, -9).Grown(2), White)
        .Detail(Disc(0, 0, 37.5f).Edge(9) | Line(8, -26, 26, 26, -26), Red);

    public static Texture Sound => field ??= Sign(
        Polygon(-40, 11, -25, 11, -4, 29, -4, -29, -25, -11, -40, -11).Grown(3)
        | Arc(20, 8, -38, 38) | Arc(39, 8, -44, 44));

    public static Texture Eye => field ??= new IconArt()
        .Solid(Disc(0, -24, 50) & Disc(0, 24, 50), White)
        .Detail(Disc(0, 0, 19), Blue)
        .Detail(Disc(0, 0, 10), Ink)
        .Detail(Disc(-6, 7, 4.5f), White);

    public static Texture Chat => field ??= new IconArt()
        .Solid(Box(0, 7, 84, 60, 20) | Polygon(-24, -15, 2, -15, -27, -38).Grown(2), White)
        .Detail(Disc(0, 7, 6) | Disc(21, 7, 6).Mirrored(), Blue);

    public static Texture People => field ??= new IconArt()
        .Solid(PersonShape.Scaled(0.8f).Moved(20, 4), Steel)
        .Solid(PersonShape.Moved(-13, -2), White);

    /// <summary>A pointing hand. Its fingertip is at the top, a little left of the middle.</summary>
    public static Texture Hand => field ??= new IconArt()
        .Solid(
            Line(17, -9, 36, -9, -10) | Box(9, -19, 52, 48, 18) | Line(16, -31, -6, -12, -29)
            | Line(15, 6, 7, 6, -5) | Line(14, 18, 4, 18, -5) | Line(13, 29, -1, 29, -12),
            White)
        .Detail(Line(3, -0.5f, 8, -0.5f, -7) | Line(3, 12.5f, 7, 12.5f, -8) | Line(3, 24, 3, 24, -10), Grey);

    /// <summary>A mouse with its right button lit.</summary>
    public static Texture Mouse => field ??= new IconArt()
        .Solid(Box(0, 0, 58, 86, 28), White)
        .Detail(Box(0, 0, 58, 86, 28) & Box(20, 26, 40, 44), Orange)
        .Detail(Line(4, -29, 4, 29, 4) | Line(4, 0, 4, 0, 43), Ink);

    private static Shape ArrowShape => Polygon(0, 36, 34, 0, 13, 0, 13, -34, -13, -34, -13, 0, -34, 0).Grown(4);

    /// <summary>
    /// The second box cuts the rounded body off flat at y -36; being wider than the body, it leaves
    /// the sides alone.
    /// </summary>
    private static Shape PersonShape => Disc(0, 23, 16) | (Box(0, -30, 56, 60, 26) & Box(0, -14, 60, 44));

    private static Texture Sign(Shape shape) => new IconArt().Solid(shape, White);
}
