namespace Trundle.Content.Tracks;

/// <summary>The colours of a track and of what holds it up.</summary>
public sealed record TrackLook
{
    public Color Rails { get; init; } = Color.Hex(0xDDE6EE);
    public Color Ties { get; init; } = Color.Hex(0x9A6238);

    /// <summary>The gravel under track that lies on the ground.</summary>
    public Color Bed { get; init; } = Color.Hex(0xD8C7A0);

    /// <summary>The girder under raised track.</summary>
    public Color Girder { get; init; } = Color.Hex(0xE8553D);

    public Color Supports { get; init; } = Color.Hex(0xFFF3DA);

    /// <summary>Track that runs more metres than this above ground or water hangs in the sky.</summary>
    public float TallestSupport { get; init; } = float.PositiveInfinity;
}

/// <summary>The sizes that the rails, and everything built against them, share. All in metres.</summary>
internal static class TrackSizes
{
    public const float Gauge = 1;
    public const float RailHeight = 0.16f;
    public const float TieSpacing = 0.9f;
    public const float TieLength = 1.7f;
    public const float TieHeight = 0.09f;
    public const float TieWidth = 0.34f;

    /// <summary>What a cart and its rider need to each side of the track's middle.</summary>
    public const float SideClearance = 1.3f;

    public const float Headroom = 2.6f;
}

/// <summary>The colours that mean the same on every map.</summary>
internal static class TrackPaints
{
    public static Color Danger { get; } = Color.Hex(0xE8392E);
    public static Color Caution { get; } = Color.Hex(0xFFC928);
    public static Color Go { get; } = Color.Hex(0x2E8BF0);
    public static Color Sticky { get; } = Color.Hex(0xB455FF);
    public static Color Safe { get; } = Color.Hex(0x3DDCB0);
    public static Color Ink { get; } = Color.Hex(0x2B2D42);
    public static Color Post { get; } = Color.Hex(0x6F7C91);
}
