namespace Trundle.Engine.Ui.Elements;

using Trundle.Engine.Rendering;

/// <summary>Room at the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    internal Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);

    internal Rect Inside(Rect area) => new(area.Min + new Vector2(Left, Top), area.Max - new Vector2(Right, Bottom));
}

/// <summary>How an element is laid out and drawn. What is left unset comes from the styles under this one.</summary>
public sealed class Style
{
    internal static readonly Style Empty = new();

    /// <summary>Whether the children stand side by side instead of one below the other.</summary>
    public bool? IsRow { get; set; }

    /// <summary>Whether the element covers its parent instead of taking a place in its row or column.</summary>
    public bool? Covers { get; set; }

    /// <summary>Its share of the length that its siblings leave, in place of a length of its own.</summary>
    public float? Grow { get; set; }

    public float? Width { get; set; }
    public float? Height { get; set; }
    public Edges? Margin { get; set; }
    public Edges? Padding { get; set; }
    public float? Gap { get; set; }

    /// <summary>Where the children sit along the row or column, from 0 (start) to 1 (end).</summary>
    public float? AlignAlong { get; set; }

    /// <summary>Where the children sit across it. While unset, they are stretched.</summary>
    public float? AlignAcross { get; set; }

    public Color? Background { get; set; }
    public Texture? Picture { get; set; }
    public Color? Border { get; set; }
    public float? CornerRadius { get; set; }

    /// <summary>The colour of text, which children inherit.</summary>
    public Color? Ink { get; set; }

    public float? FontSize { get; set; }
    public bool? IsBold { get; set; }

    /// <summary>From 0 (left) to 1 (right).</summary>
    public float? TextAlign { get; set; }

    internal void Combine(Style over, Style under)
    {
        IsRow = over.IsRow ?? under.IsRow;
        Covers = over.Covers ?? under.Covers;
        Grow = over.Grow ?? under.Grow;
        Width = over.Width ?? under.Width;
        Height = over.Height ?? under.Height;
        Margin = over.Margin ?? under.Margin;
        Padding = over.Padding ?? under.Padding;
        Gap = over.Gap ?? under.Gap;
        AlignAlong = over.AlignAlong ?? under.AlignAlong;
        AlignAcross = over.AlignAcross ?? under.AlignAcross;
        Background = over.Background ?? under.Background;
        Picture = over.Picture ?? under.Picture;
        Border = over.Border ?? under.Border;
        CornerRadius = over.CornerRadius ?? under.CornerRadius;
        Ink = over.Ink ?? under.Ink;
        FontSize = over.FontSize ?? under.FontSize;
        IsBold = over.IsBold ?? under.IsBold;
        TextAlign = over.TextAlign ?? under.TextAlign;
    }
}
