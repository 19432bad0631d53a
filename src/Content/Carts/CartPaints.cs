namespace Trundle.Content.Carts;

/// <summary>The finishes that carts need beyond the maps' paints.</summary>
internal static class CartPaints
{
    public static readonly Color Steel = Color.Hex(0xB8C4D4);
    public static readonly Color Rubber = Color.Hex(0x2A2C36);
    public static readonly Color Brass = Color.Hex(0xF2B12E);
    public static readonly Color Lamp = Color.Hex(0xFFF7B0);
}
