namespace Trundle.Engine.Rendering;

public enum Shading
{
    Lit,
    Unlit,
}

public enum Blending
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>How a surface is drawn. Its colour, texture, vertex colours and the renderer's tint multiply.</summary>
public sealed record Material : IAsset
{
    public static Material Lit { get; } = new();
    public static Material Unlit { get; } = new() { Shading = Shading.Unlit };
    public static Material Additive { get; } = new() { Shading = Shading.Unlit, Blending = Blending.Additive };

    public Shading Shading { get; init; }
    public Blending Blending { get; init; }
    public Color Color { get; init; } = Color.White;
    public Texture? Texture { get; init; }
    public bool IsTwoSided { get; init; }

    /// <summary>For ground and water: drawn after what stands on them, so hidden pixels are never shaded.</summary>
    public bool IsBackdrop { get; init; }

    /// <summary>Added to the texture coordinates. Scroll a <see cref="Copy"/>, never a shared material.</summary>
    public Vector2 TextureOffset { get; set; }

    public Material Copy() => this with { };
}
