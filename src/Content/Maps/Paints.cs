/*
 * Holds fixed colours that prop and paving code reads directly, whereas the colours of the land
 * come through the map's Palette. Static props such as the windmill put them into their meshes
 * once, when their class is initialised, so swapping the palette for a section of a map leaves
 * them as they are.
 */
namespace Trundle.Content.Maps;

/// <summary>The colours of built things, which are the same on every map.</summary>
public static class Paints
{
    public static readonly Color Wood = Color.Hex(0xC98F55);
    public static readonly Color DarkWood = Color.Hex(0x8A5A38);
    public static readonly Color Stone = Color.Hex(0xC3C0BA);
    public static readonly Color Iron = Color.Hex(0x3F4A60);
    public static readonly Color White = Color.Hex(0xF7F5EE);
    public static readonly Color Cream = Color.Hex(0xFBE9C2);
    public static readonly Color Red = Color.Hex(0xE8504A);
    public static readonly Color Orange = Color.Hex(0xF58F35);
    public static readonly Color Yellow = Color.Hex(0xFFD140);
    public static readonly Color Green = Color.Hex(0x4DB24A);
    public static readonly Color Teal = Color.Hex(0x2DB7A8);
    public static readonly Color Blue = Color.Hex(0x3F8FE6);
    public static readonly Color Purple = Color.Hex(0x9868DE);
    public static readonly Color Pink = Color.Hex(0xFA93B8);
    public static readonly Color Glass = Color.Hex(0x8FD8F7);
}
