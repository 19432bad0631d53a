namespace Trundle.Engine;

/// <summary>What draws the game, as the window host found it. Memory is 0 where the driver does not tell.</summary>
public sealed record GraphicsDevice(string Name, string Api, string Vendor, int MemoryMegabytes = 0)
{
    public static GraphicsDevice None { get; } = new("none", "none", "none");
}
