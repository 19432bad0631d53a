namespace Trundle.Engine.Raylib.Drawing;

/// <summary>What the picture may cost.</summary>
internal sealed record Quality(bool AntiAliasing, int ShadowMapSide, bool SoftShadows)
{
    public static Quality Software { get; } = new(AntiAliasing: false, ShadowMapSide: 1536, SoftShadows: false);
    public static Quality Hardware { get; } = new(AntiAliasing: true, ShadowMapSide: 4096, SoftShadows: true);
}
