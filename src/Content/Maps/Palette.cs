/*
 * Groups the sky and the colours of the land that a map is built with, as an immutable record with
 * three presets. MapBuilder reads Atmosphere once, in its constructor, and hands the rest to the
 * sections through its own Palette property. InPalette swaps that property for a while, which
 * changes the colours of what is built meanwhile but not the light. Every property is required, so
 * a preset that leaves one out does not compile.
 */
namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

/// <summary>The light and the natural colours of one map.</summary>
public sealed record Palette
{
    /// <summary>
    /// Made once and shared. A variant made using "with", such as the glacier's snow, is a copy
    /// that leaves this one untouched, though it shares the Strata list unless it sets its own.
    /// </summary>
    public static Palette Valley { get; } = new()
    {
        Atmosphere = Atmosphere.Default,
        Ground = Color.Hex(0x63B845),
        GroundPatches = Color.Hex(0x93D052),
        Strata = [Color.Hex(0xB47E52), Color.Hex(0xCB9C6A), Color.Hex(0xA58B78)],
        Path = Color.Hex(0xE6C88E),
        Water = Color.Hex(0x2E9FE0),
        Shallows = Color.Hex(0x6FDCE8),
        MountainFoot = Color.Hex(0x4C9F52),
        Mountain = Color.Hex(0x7885AE),
        Peak = Color.Hex(0xF6FAFF),
    };

    /// <summary>
    /// Strata has four bands here, three in the other presets and two in the glacier's variant, so
    /// take the count from the list. The sun's direction rises about 38 degrees above level,
    /// against about 53 in Coast.
    /// </summary>
    public static Palette Canyon { get; } = new()
    {
        Atmosphere = new Atmosphere
        {
            ToSun = new Vector3(0.6f, 0.58f, -0.45f),
            SunLight = new Color(0.41f, 0.36f, 0.25f),
            SkyLight = new Color(0.75f, 0.7f, 0.8f),
            GroundLight = new Color(0.8f, 0.64f, 0.6f),
            Zenith = Color.Hex(0x3396E8),
            LowSky = Color.Hex(0xA6E0F5),
            Horizon = Color.Hex(0xFFE0B5),
            CloudColor = Color.Hex(0xFFF6E8),
            CloudCount = 11,
        },
        Ground = Color.Hex(0xD99A58),
        GroundPatches = Color.Hex(0xEBC27E),
        Strata = [Color.Hex(0xC95F3A), Color.Hex(0xE8935A), Color.Hex(0xAE4C36), Color.Hex(0xDB7A48)],
        Path = Color.Hex(0xC98552),
        Water = Color.Hex(0x25A7AE),
        Shallows = Color.Hex(0x7FDCC4),
        MountainFoot = Color.Hex(0xD98C54),
        Mountain = Color.Hex(0xB8593F),
        Peak = Color.Hex(0xEDB277),
    };

    /// <summary>
    /// The one preset here that sets fog distances; the others leave them to the defaults of
    /// Atmosphere. KioskIslet builds with it too, so a change shows there as well.
    /// </summary>
    public static Palette Coast { get; } = new()
    {
        Atmosphere = new Atmosphere
        {
            ToSun = new Vector3(-0.25f, 0.8f, -0.55f),
            SunLight = new Color(0.35f, 0.31f, 0.18f),
            SkyLight = new Color(0.7f, 0.73f, 0.86f),
            GroundLight = new Color(0.8f, 0.82f, 0.92f),
            Zenith = Color.Hex(0x3C86EE),
            LowSky = Color.Hex(0xA9D2FF),
            Horizon = Color.Hex(0xFFE3E6),
            FogStart = 110,
            FogEnd = 1700,
            CloudCount = 14,
        },
        Ground = Color.Hex(0x55C45E),
        GroundPatches = Color.Hex(0x9BDC66),
        Strata = [Color.Hex(0xFFF1D0), Color.Hex(0xFFCF9A), Color.Hex(0xFFE2B4)],
        Path = Color.Hex(0xE6CF98),
        Water = Color.Hex(0x0CB0D2),
        Shallows = Color.Hex(0x72F2D8),
        MountainFoot = Color.Hex(0xEFDDA6),
        Mountain = Color.Hex(0x44AE66),
        Peak = Color.Hex(0x8E94A8),
    };

    public required Atmosphere Atmosphere { get; init; }
    public required Color Ground { get; init; }
    public required Color GroundPatches { get; init; }

    /// <summary>The bands of a cliff, from the top down.</summary>
    public required IReadOnlyList<Color> Strata { get; init; }

    public required Color Path { get; init; }
    public required Color Water { get; init; }
    public required Color Shallows { get; init; }
    public required Color MountainFoot { get; init; }
    public required Color Mountain { get; init; }
    public required Color Peak { get; init; }
}
