namespace Trundle.Engine.Raylib.Drawing;

/// <summary>What the picture may cost.</summary>
internal sealed record Quality(bool AntiAliasing, int ShadowMapSide, bool SoftShadows)
{
    private static readonly string[] SoftwareMarks =
        ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];

    public static Quality For(GraphicsDevice device) =>
        SoftwareMarks.Any(mark => device.Name.Contains(mark, StringComparison.OrdinalIgnoreCase))
            ? new Quality(AntiAliasing: false, ShadowMapSide: 1536, SoftShadows: false)
            : new Quality(AntiAliasing: true, ShadowMapSide: 4096, SoftShadows: true);
}
