/*
 * Keeps an OpenGL texture in step with its source. Bind compares versions and uploads the pixels
 * again only when they differ, then leaves the texture bound for drawing.
 */
namespace Trundle.Engine.Raylib.Drawing;

using System.Buffers;
using Raylib_cs;
using Trundle.Engine.Rendering;

/// <summary>A texture's copy on the graphics card, premultiplied so that filtering leaves no fringe.</summary>
internal sealed unsafe class UploadedTexture(int width, int height) : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// Reserves storage without pixels. Its size is fixed here, so the source given to Bind must
    /// have the same one.
    /// </summary>
    private readonly uint _id = Rlgl.LoadTexture(null, width, height, Format, 1);
    /// <summary>
    /// Null until the first upload, so the first Bind fills the texture whatever the source's
    /// version.
    /// </summary>
    private int? _version;

    /// <param name="source">The texture that this is the copy of.</param>
    public void Bind(Texture source)
    {
        if (_version != source.Version)
            Upload(source);
        Rlgl.EnableTexture(_id);
    }

    public void Dispose() => Rlgl.UnloadTexture(_id);

    /// <summary>
    /// Computed in int and rounded down: a red of 200 at alpha 128 becomes 25600 / 255 = 100.
    /// </summary>
    private static Color32 Premultiply(Color32 pixel) => new(
        (byte)(pixel.R * pixel.A / 255), (byte)(pixel.G * pixel.A / 255), (byte)(pixel.B * pixel.A / 255), pixel.A);

    private void Upload(Texture texture)
    {
        _version = texture.Version;
        var pixels = ArrayPool<Color32>.Shared.Rent(texture.Pixels.Length);
        // The rented array may be longer than asked for, so the source's length sets the limit.
        for (var i = 0; i < texture.Pixels.Length; i++)
            pixels[i] = Premultiply(texture.Pixels[i]);
        fixed (Color32* data = pixels)
            Rlgl.UpdateTexture(_id, 0, 0, texture.Width, texture.Height, Format, data);
        ArrayPool<Color32>.Shared.Return(pixels);

        // Mipmaps and parameters apply to the bound texture, and the mipmaps are made from the
        // pixels just sent.
        Rlgl.EnableTexture(_id);
        if (texture.HasMipmaps)
            OpenGl.GenerateMipmap(OpenGl.Texture2D);
        var wrap = texture.Repeats ? OpenGl.Repeat : OpenGl.ClampToEdge;
        var shrink = texture.HasMipmaps ? OpenGl.LinearMipmapNearest : OpenGl.Linear;
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureWrapS, wrap);
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureWrapT, wrap);
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureMinFilter, shrink);
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureMagFilter, OpenGl.Linear);
    }
}
