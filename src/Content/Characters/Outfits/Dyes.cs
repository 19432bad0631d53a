/*
 * Holds one shared palette, written as red, green and blue bytes, for both the body colours that
 * outfits set in their constructors and the parts that they model. A change to a dye therefore
 * shows in each outfit that uses it: Orange, for one, colours the astronaut's gloves and the
 * frog's shoes.
 */
namespace Trundle.Content.Characters.Outfits;

/// <summary>The colours that outfits are made in.</summary>
public static class Dyes
{
    /// <summary>
    /// The face of the astronaut and the knight, whose Complexion holds the colour of the helmet
    /// instead.
    /// </summary>
    public static readonly Color Peach = Color.Hex(0xFFCBA0);
    public static readonly Color Tan = Color.Hex(0xDDA06A);
    public static readonly Color Umber = Color.Hex(0xA86E45);
    public static readonly Color Blush = Color.Hex(0xFF9A8A);
    public static readonly Color Ink = Color.Hex(0x22222E);
    public static readonly Color Charcoal = Color.Hex(0x3A3B4F);
    public static readonly Color Steel = Color.Hex(0x8794A8);
    public static readonly Color Silver = Color.Hex(0xCBD5E2);
    public static readonly Color White = Color.Hex(0xFAFAF7);
    public static readonly Color Red = Color.Hex(0xE8433A);
    public static readonly Color Wine = Color.Hex(0xA82A3C);
    public static readonly Color Orange = Color.Hex(0xFF8A2B);
    public static readonly Color Gold = Color.Hex(0xFFCB2E);
    public static readonly Color Cream = Color.Hex(0xFFF3B8);
    public static readonly Color Lime = Color.Hex(0x72D048);
    public static readonly Color Green = Color.Hex(0x3C9D4B);
    public static readonly Color Teal = Color.Hex(0x2CBDB5);
    public static readonly Color Sky = Color.Hex(0x8CE8FF);
    public static readonly Color Blue = Color.Hex(0x3478E0);
    public static readonly Color Navy = Color.Hex(0x273A78);
    public static readonly Color Violet = Color.Hex(0x7E4BD6);
    public static readonly Color Brown = Color.Hex(0x74482A);
}
