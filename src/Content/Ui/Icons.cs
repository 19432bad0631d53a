/*
 * Each getter builds its picture on the first read, keeps it in the property's own field and
 * returns that same texture from then on. Within a chain every call paints over the earlier ones,
 * so the order of Solid, Detail and Shine decides what stays visible. Turned, Scaled, Mirrored and
 * Around work about the origin, so the place of Moved among them matters too. The carts share
 * PaintCart and the two stars share PaintStar.
 */
namespace Trundle.Content.Ui;

using Trundle.Engine.Rendering;
using static Trundle.Content.Ui.Shape;
using static Trundle.Content.Ui.Theme;

/// <summary>
/// The game's icons, painted on first use and never changed after. Data names them by address, as "Icons/Coin".
/// This file holds the things of the game; the signs on buttons are next door.
/// </summary>
public static partial class Icons
{
    private static readonly Color White = Color.White;
    private static readonly Color Gold = Color.Hex(0xF2A311);
    private static readonly Color Steel = Color.Hex(0xD5DFF2);

    public static Texture Coin => field ??= new IconArt()
        .Solid(Disc(0, 0, 43), Yellow)
        .Detail(Disc(0, 0, 32), Gold)
        .Detail(Shape.Star(5, 20, 9.5f).Grown(3), Yellow.Lighter(0.55f))
        .Shine(Arc(37.5f, 4, 105, 155));

    public static Texture Gem => field ??= new IconArt()
        .Solid(Polygon(-24, 33, 24, 33, 42, 10, 0, -40, -42, 10).Grown(2), Color.Hex(0x2EC5FF))
        .Detail(Polygon(-16, 10, 16, 10, 0, -39), Color.Hex(0x7FE0FF))
        .Detail(Polygon(16, 10, 42, 10, 0, -40), Color.Hex(0x1B96E6))
        .Shine(Polygon(0, 34, 16, 10, -16, 10) | Polygon(24, 33, 42, 10, 16, 10).Mirrored());

    /// <summary>
    /// The star is moved before it is turned, so its offset tilts with the ticket. The mirrored
    /// disc bites 8 units out of both ends.
    /// </summary>
    public static Texture Ticket => field ??= new IconArt()
        .Solid((Box(0, 0, 82, 50, 7) - Disc(43, 0, 10).Mirrored()).Turned(18), Pink)
        .Detail(Shape.Star(5, 14, 6.5f).Grown(2).Moved(-7, 0).Turned(18), White)
        .Shine((Box(20, 15, 4, 8, 2) | Box(20, 0, 4, 8, 2) | Box(20, -15, 4, 8, 2)).Turned(18));

    public static Texture Cart => field ??= PaintCart(new IconArt(), shape => shape);

    /// <summary>A cart going back onto the rails.</summary>
    public static Texture Reattach => field ??=
        PaintCart(new IconArt(), shape => shape.Scaled(0.8f).Moved(0, -14))
            .Solid(ArrowShape.Turned(180).Scaled(0.56f).Moved(0, 22), Green);

    public static Texture Skin => field ??= new IconArt()
        .Solid(
            Polygon(-2, 34, 20, 34, 42, 16, 31, 1, 22, 7, 22, -36, -2, -36).Grown(3).Mirrored() - Disc(0, 40, 14),
            White)
        .Detail(Box(0, -6, 50, 9) | Box(0, -21, 50, 9), Red);

    /// <summary>
    /// The middle panel reuses the sheet's own fold corners and is a little darker, so the map
    /// looks creased.
    /// </summary>
    public static Texture Map => field ??= new IconArt()
        .Solid(Polygon(-41, 20, -14, 28, 14, 20, 41, 28, 41, -30, 14, -38, -14, -30, -41, -38).Grown(1), Paper)
        .Detail(Polygon(-14, 28, 14, 20, 14, -38, -14, -30), Well.Darker(0.06f))
        .Detail(Line(6, -30, -22, -16, -8, -2, -18, 14, -10), Green.Darker(0.1f))
        .Solid(Disc(18, 26, 16) | Polygon(5, 17, 31, 17, 18, -4), Red)
        .Detail(Disc(18, 26, 6), White);

    public static Texture Paw => field ??= new IconArt()
        .Solid(
            (Line(24, 0, -8, 15, -24) | Line(20, 0, -22, 14, -26) | Line(18, 13, 24, 14, 31) | Line(17, 33, 5, 35, 11))
            .Mirrored(),
            Color.Hex(0xFFE2B8));

    public static Texture Star => field ??= PaintStar(Yellow);

    /// <summary>The star that is picked up in the maps.</summary>
    public static Texture PinkStar => field ??= PaintStar(Pink);

    /// <summary>
    /// The tall box has a half-round base at y -10, and the second box cuts it flat at 40, which
    /// leaves a cup. The handles come first so that the cup hides their inner halves.
    /// </summary>
    public static Texture Trophy => field ??= new IconArt()
        .Solid(Disc(28, 18, 12).Edge(6).Mirrored(), Gold)
        .Solid(Box(0, -18, 12, 30), Gold)
        .Solid(Box(0, 30, 52, 80, 26) & Box(0, 10, 60, 60), Yellow)
        .Solid(Box(0, -35, 46, 13, 4), Brown)
        .Shine(Line(6, -15, 31, -14, 12));

    /// <summary>
    /// The ribbon is in two pieces to keep the lid's outline whole: the lid ends at y 2 and its ink
    /// at -2.5, and the lower piece starts at about -2.55.
    /// </summary>
    public static Texture Gift => field ??= new IconArt()
        .Solid(Line(15, 4, 24, 18, 34).Mirrored(), Yellow)
        .Solid(Box(0, -18, 64, 46, 6), Red)
        .Solid(Box(0, 12, 78, 20, 5), Red)
        .Detail(Box(0, 12, 16, 20) | Box(0, -21.8f, 16, 38.5f), Yellow);

    /// <summary>
    /// Each wedge spans 45 degrees, so four red ones and four yellow ones, turned by 45, fill the
    /// circle. Clipping at 35 leaves a white rim of 5. They are moved last, because Around turns
    /// about the origin.
    /// </summary>
    public static Texture Wheel => field ??= new IconArt()
        .Solid(Disc(0, -3, 40), White)
        .Detail((Polygon(0, 0, -17, 41, 17, 41).Around(4) & Disc(0, 0, 35)).Moved(0, -3), Red)
        .Detail((Polygon(0, 0, -17, 41, 17, 41).Around(4).Turned(45) & Disc(0, 0, 35)).Moved(0, -3), Yellow)
        .Solid(Disc(0, -3, 6) | Polygon(-9, 43, 9, 43, 0, 27), White);

    public static Texture Bolt => field ??= new IconArt()
        .Solid(Polygon(12, 42, -27, -6, -3, -6, -12, -42, 27, 9, 3, 9).Grown(2.5f), Yellow);

    /// <summary>
    /// The polygon's corner at (35.5, -2) is about 23 from the disc's centre, so it lies on the rim
    /// and the lobe runs smoothly into the point. The left edge is at x -1 to keep the fold of
    /// Mirrored inside the figure. The two lobes cross at about y 27, which forms the notch.
    /// </summary>
    public static Texture Heart => field ??= new IconArt()
        .Solid((Disc(19, 14, 23) | Polygon(-1, 14, 35.5f, -2, 0, -37, -1, -37)).Mirrored(), Red)
        .Shine(Arc(14, 5, 100, 170).Moved(-19, 14));

    public static Texture Flag => field ??= new IconArt()
        .Solid(Box(7, 17, 60, 42, 2), White)
        .Detail(Box(-13, 27.5f, 20, 21) | Box(7, 6.5f, 20, 21) | Box(27, 27.5f, 20, 21), Ink.Lighter(0.1f))
        .Solid(Line(7, -29, 41, -29, -41), Brown);

    public static Texture Shield => field ??= new IconArt()
        .Solid(Polygon(0, 37, 30, 27, 28, -8, 16, -26, 0, -37).Grown(6).Mirrored(), Blue)
        .Detail(Line(10, -16, 2, -4, -11, 17, 14), White);

    public static Texture Bag => field ??= new IconArt()
        .Solid(Polygon(-27, 14, 27, 14, 32, -36, -32, -36).Grown(5), Orange)
        .Solid(Arc(17, 6, -20, 200).Moved(0, 21) | Line(6, 16, 15, 16, 8).Mirrored(), White);

    public static Texture Clock => field ??= new IconArt()
        .Solid(Box(0, 38, 22, 10, 3), Red)
        .Solid(Disc(0, -7, 37), Red)
        .Detail(Disc(0, -7, 29), White)
        .Detail(Line(7, 0, 12, 0, -7, 13, -15), Ink);

    /// <summary>
    /// The shackle is a whole ring; the body, painted after it, hides the lower part.
    /// </summary>
    public static Texture Lock => field ??= new IconArt()
        .Solid(Box(0, 10, 38, 58, 19).Edge(10), Steel)
        .Solid(Box(0, -16, 68, 50, 10), Yellow)
        .Detail(Disc(0, -11, 8) | Line(7, 0, -12, 0, -27), Ink);

    /// <summary>
    /// Each shape goes through place before Solid grows it, so a smaller cart still gets an outline
    /// of full width.
    /// </summary>
    private static IconArt PaintCart(IconArt art, Func<Shape, Shape> place) => art
        .Solid(place(Polygon(-35, 22, 35, 22, 27, -18, -27, -18).Grown(3)), Orange)
        .Solid(place(Box(0, 25, 88, 12, 5)), Steel)
        .Detail(place(Box(0, -1, 5, 22, 2) | Box(19, 2, 5, 16, 2).Mirrored()), Orange.Darker(0.25f))
        .Solid(place(Disc(20, -25, 11).Mirrored()), Steel)
        .Detail(place(Disc(20, -25, 4).Mirrored()), Ink);

    /// <summary>
    /// The bare star reaches 40 up but only about 32 down, so it is moved down 3 to sit nearer the
    /// middle.
    /// </summary>
    private static IconArt PaintStar(Color color) => new IconArt()
        .Solid(Shape.Star(5, 40, 20).Grown(5).Moved(0, -3), color)
        .Shine(Line(5, -3, 24, -9, 11, -24, 8));
}
