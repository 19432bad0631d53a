/*
 * Holds the one palette from which the hazard kits and HazardParts colour their meshes and
 * particles. The kits read it through a static using, while HazardParts names the class, for
 * instance to pair Yellow with Iron in a warning ring. A changed value recolours the hazards
 * wherever it is used.
 */
namespace Trundle.Content.Hazards;

/// <summary>Hazards look the same on every map, so that they are known again.</summary>
internal static class HazardColors
{
    public static readonly Color Iron = Color.Hex(0x3A3F52);
    public static readonly Color Steel = Color.Hex(0xB4BECF);
    public static readonly Color Red = Color.Hex(0xEE4238);
    public static readonly Color Orange = Color.Hex(0xFF8A2B);
    public static readonly Color Yellow = Color.Hex(0xFFD22E);
    public static readonly Color Cream = Color.Hex(0xFFF4C9);
    public static readonly Color Blue = Color.Hex(0x2F7DE1);
    public static readonly Color Water = Color.Hex(0x3DBBF7);
    public static readonly Color Shallows = Color.Hex(0x7ADCF5);
    public static readonly Color Foam = Color.Hex(0xF7FDFF);
    public static readonly Color Sand = Color.Hex(0xF3DC9C);
    public static readonly Color Wood = Color.Hex(0xA9683A);
    public static readonly Color Earth = Color.Hex(0x7A5538);
    public static readonly Color Smoke = Color.Hex(0x8C8F9C);
}
