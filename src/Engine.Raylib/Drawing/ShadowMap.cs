/*
 * Owns a square depth texture and the framebuffer that renders into it. The constructor leaves the
 * texture bound to its slot for shaders to sample; BeginDrawing redirects drawing here, and the
 * caller must then bind its own framebuffer and viewport again.
 */
namespace Trundle.Engine.Raylib.Drawing;

using Raylib_cs;

/// <summary>The depth of the scene as the sun sees it.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int TextureSlot = 1;

    private readonly uint _framebuffer = Rlgl.LoadFramebuffer();

    public ShadowMap(int side)
    {
        Side = side;
        var depth = Rlgl.LoadTextureDepth(side, side, false);
        Rlgl.FramebufferAttach(
            _framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(_framebuffer);
        // There is no colour attachment, so colour output is turned off for this framebuffer.
        OpenGl.DrawBuffer(0);

        // The texture keeps its slot for good; nothing else is ever bound there.
        Rlgl.ActiveTextureSlot(TextureSlot);
        Rlgl.EnableTexture(depth);
        // Lookups return the result of a depth comparison instead of the depth, and linear
        // filtering blends neighbouring results.
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureCompareMode, OpenGl.CompareToTexture);
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureMinFilter, OpenGl.Linear);
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureMagFilter, OpenGl.Linear);
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureWrapS, OpenGl.ClampToEdge);
        OpenGl.TexParameter(OpenGl.Texture2D, OpenGl.TextureWrapT, OpenGl.ClampToEdge);
        // Later texture bindings go to the active slot and would otherwise replace the shadow map.
        Rlgl.ActiveTextureSlot(0);
    }

    public int Side { get; }

    public void BeginDrawing()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Side, Side);
        OpenGl.Clear(OpenGl.DepthBit);
    }

    /// <summary>
    /// Rlgl deletes the attached depth texture along with the framebuffer.
    /// </summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(_framebuffer);
}
