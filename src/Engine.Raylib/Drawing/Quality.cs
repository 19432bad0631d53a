namespace Trundle.Engine.Raylib.Drawing;

/// <summary>What the picture may cost.</summary>
/// <param name="IsSoftware">Whether the processor does the drawing, for want of a graphics card.</param>
internal sealed record Quality(bool IsSoftware)
{
    private static readonly string[] SoftwareMarks =
        ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];

    public bool AntiAliasing => !IsSoftware;
    public bool SoftShadows => !IsSoftware;
    public int ShadowMapSide => IsSoftware ? 1536 : 4096;

    public static Quality For(GraphicsDevice device) =>
        new(SoftwareMarks.Any(mark => device.Name.Contains(mark, StringComparison.OrdinalIgnoreCase)));
}
