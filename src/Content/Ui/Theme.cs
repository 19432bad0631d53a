namespace Trundle.Content.Ui;

/// <summary>The colours and measures that every screen and sign shares.</summary>
public static class Theme
{
    public const float TitleSize = 44;
    public const float HeadingSize = 32;
    public const float BodySize = 24;
    public const float SmallSize = 18;

    /// <summary>The gap between widgets and the window's edge.</summary>
    public const float Margin = 20;

    public const float CornerRadius = 18;
    public const float BorderWidth = 3.5f;

    /// <summary>Outlines, and text on paper.</summary>
    public static readonly Color Ink = Color.Hex(0x222A52);

    public static readonly Color Paper = Color.Hex(0xFFF8EA);

    /// <summary>A sunken area on paper, behind a list or a picture.</summary>
    public static readonly Color Well = Color.Hex(0xEEDFC2);

    /// <summary>A see-through plate that keeps text legible over the scene.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.62f);

    public static readonly Color Blue = Color.Hex(0x36A2FF);
    public static readonly Color Teal = Color.Hex(0x24CDC0);
    public static readonly Color Green = Color.Hex(0x55CE3F);
    public static readonly Color Yellow = Color.Hex(0xFFCB2B);
    public static readonly Color Orange = Color.Hex(0xFF922B);
    public static readonly Color Red = Color.Hex(0xFA5252);
    public static readonly Color Pink = Color.Hex(0xFF6FB0);
    public static readonly Color Purple = Color.Hex(0x9C6BFF);
    public static readonly Color Grey = Color.Hex(0x8A9BBE);
    public static readonly Color Brown = Color.Hex(0xB9773F);
}

/// <summary>The order of the screen canvases, from the back.</summary>
public static class CanvasOrder
{
    public const int Screens = 0;
    public const int Banners = 10;
    public const int Boot = 20;
    public const int Ads = 30;
    public const int Connection = 35;
    public const int Consent = 40;
    public const int OutsideServices = 45;
    public const int Console = 50;
}
