/*
 * Owns a framebuffer with a colour and a depth renderbuffer, which grow on demand. Reserve must
 * come before drawing: it makes the buffers, and until then Framebuffer is 0, which means the
 * window. The part in use starts at the bottom left, and CopyTo or ReadPixels moves it on.
 */
namespace Trundle.Engine.Raylib.Drawing;

using Raylib_cs;
using Trundle.Engine.Rendering;

/// <summary>An off-screen colour and depth buffer, of which the bottom left part may be used.</summary>
internal sealed unsafe class RenderTarget(int samples) : IDisposable
{
    private PixelSize _capacity;
    private uint _color;

    public uint Framebuffer { get; private set; }

    /// <summary>Reads a framebuffer (0 is the window) into rows that run from the top down.</summary>
    public static void ReadPixels(uint framebuffer, PixelSize size, Span<Color32> pixels)
    {
        Rlgl.BindFramebuffer(OpenGl.ReadFramebuffer, framebuffer);
        fixed (Color32* data = pixels)
            OpenGl.ReadPixels(0, 0, size.Width, size.Height, OpenGl.Rgba, OpenGl.UnsignedByte, data);

        // OpenGL gives the bottom row first. Reversing everything puts the rows in order but
        // mirrors them, and reversing each row undoes that: c d a b becomes b a d c, then a b c d.
        // The span must hold exactly width times height pixels.
        pixels.Reverse();
        for (var row = 0; row < size.Height; row++)
            pixels.Slice(row * size.Width, size.Width).Reverse();
    }

    public void Reserve(PixelSize size)
    {
        if (size.Width <= _capacity.Width && size.Height <= _capacity.Height)
            return;

        Dispose();
        // Each side keeps its larger value, so 800x600 asked for 640x700 becomes 800x700. The old
        // contents are lost.
        _capacity = new PixelSize(Math.Max(size.Width, _capacity.Width), Math.Max(size.Height, _capacity.Height));
        Framebuffer = Rlgl.LoadFramebuffer();
        _color = Attach(FramebufferAttachType.ColorChannel0, OpenGl.Rgba8);
        Attach(FramebufferAttachType.Depth, OpenGl.Depth24);
    }

    public void CopyTo(uint framebuffer, PixelSize from, PixelSize to)
    {
        Rlgl.BindFramebuffer(OpenGl.ReadFramebuffer, Framebuffer);
        Rlgl.BindFramebuffer(OpenGl.DrawFramebuffer, framebuffer);
        // Equal sizes need no smoothing, and a multisampled source allows only equal sizes.
        var filter = from == to ? OpenGl.Nearest : OpenGl.Linear;
        OpenGl.Blit(0, 0, from.Width, from.Height, 0, 0, to.Width, to.Height, OpenGl.ColorBit, filter);
    }

    public void Dispose()
    {
        if (Framebuffer == 0)
            return;

        // Raylib frees the depth buffer along with the framebuffer, but not the colour buffer.
        Rlgl.UnloadFramebuffer(Framebuffer);
        // A local's address can be taken directly, a field's only while the object is pinned.
        var color = _color;
        OpenGl.DeleteRenderbuffers(1, &color);
        Framebuffer = 0;
    }

    private uint Attach(FramebufferAttachType attachment, int format)
    {
        uint buffer;
        OpenGl.GenRenderbuffers(1, &buffer);
        OpenGl.BindRenderbuffer(OpenGl.Renderbuffer, buffer);
        // The size comes from _capacity, so Reserve sets that before it attaches anything.
        OpenGl.RenderbufferStorageMultisample(OpenGl.Renderbuffer, samples, format, _capacity.Width, _capacity.Height);
        Rlgl.FramebufferAttach(Framebuffer, buffer, attachment, FramebufferAttachTextureType.Renderbuffer, 0);
        return buffer;
    }
}

internal readonly record struct PixelSize(int Width, int Height)
{
    /// <summary>
    /// No side falls below 1: a side of 1 at a scale of 0.25 rounds to 0 and is raised.
    /// </summary>
    public PixelSize Scaled(float scale) =>
        new(Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)));
}
