namespace Trundle.Content.Hud;

using Trundle.Content.Ui;
using Trundle.Engine.Ui;

/// <summary>The HUD's rows and columns. Each lines up whatever is put into it and shown.</summary>
public sealed class HudSlots(Widget screen)
{
    /// <summary>Kept free at the bottom centre for an ad banner.</summary>
    public const float BannerHeight = 62;

    public const float ButtonSize = 76;
    public const float ColumnGap = 22;

    private const float RowGap = 20;
    private const float SecondLine = Theme.Margin + ButtonSize + ColumnGap + 6;

    /// <summary>Top left, with room for three counters.</summary>
    public Widget Counters { get; } =
        screen.Column("Counters", 18).At(Anchor.TopLeft, Theme.Margin + 10, -Theme.Margin - 6).Sized(170, 0);

    /// <summary>Under the counters, with room for three buttons.</summary>
    public Widget Boosts { get; } =
        screen.Column("Boosts", ColumnGap).At(Anchor.TopLeft, Theme.Margin, -222).Sized(ButtonSize, 0);

    /// <summary>Top right. It is full.</summary>
    public Widget Menu { get; } =
        screen.Row("Menu", RowGap).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin).Sized(0, ButtonSize);

    /// <summary>Under the menu's right end, with room for three buttons.</summary>
    public Widget Offers { get; } =
        screen.Column("Offers", ColumnGap).At(Anchor.TopRight, -Theme.Margin, -SecondLine).Sized(ButtonSize, 0);

    /// <summary>Beside the offers, with room for three buttons.</summary>
    public Widget Extras { get; } = screen.Column("Extras", ColumnGap)
        .At(Anchor.TopRight, -Theme.Margin - ButtonSize - RowGap, -SecondLine).Sized(ButtonSize, 0);
}
