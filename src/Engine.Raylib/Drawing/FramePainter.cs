/*
 * Paints a frame per call of Draw: it ages the uploads, gathers the scene into _queue and the
 * canvases into their lists, composes pending pictures, draws the scene with its world canvases,
 * and lays the screen canvases on top. The scene goes straight to the window or through off-screen
 * targets, depending on quality and render scale. _offScreen is both the last stop before the
 * window and scratch space for pictures, so neither use may expect its contents to last.
 */
namespace Trundle.Engine.Raylib.Drawing;

using System.Diagnostics;
using Raylib_cs;
using Trundle.Engine.Rendering;

/// <summary>Draws whole frames: the scene at the render scale, then the screen at full resolution.</summary>
internal sealed unsafe class FramePainter : IDisposable
{
    private const uint Window = 0;
    private const int Samples = 4;
    private const float LowestRenderScale = 0.25f;

    /// <summary>An eased render scale only creeps up on 1; this close, stretching would just blur.</summary>
    private const float FullRenderScale = 0.99f;

    /// <summary>A menu full of new pictures fills in over some frames instead of stalling one.</summary>
    private static readonly TimeSpan PictureTimePerFrame = TimeSpan.FromMilliseconds(8);

    private readonly UploadCache<Texture, UploadedTexture> _textures = new(image => new(image.Width, image.Height));
    private readonly RenderTarget _multisampled = new(Samples);
    private readonly RenderTarget _offScreen = new(0);
    private readonly RenderQueue _queue = new();
    private readonly Quality _quality;
    private readonly ScenePainter _scene;
    private readonly CanvasPainter _canvases;
    /// <summary>
    /// Made once, so that handing the method to ForEachTexture doesn't allocate a delegate in every
    /// frame.
    /// </summary>
    private readonly Action<Texture?> _developPicture;
    private long _picturesBegan;
    private (Scene? Scene, long Frame) _lastDrawn;

    public FramePainter(Quality quality)
    {
        if (quality.IsSoftware)
            NativeHeap.KeepFreedMemory();

        _quality = quality;
        _scene = new ScenePainter(quality, _textures);
        _canvases = new CanvasPainter(_textures);
        _developPicture = DevelopPicture;

        // Raylib remembers the mode of an earlier window, and would skip setting it on this one.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Whether the latest frame showed a picture that is still blank.</summary>
    public bool HasBlankPictures { get; private set; }

    public void Draw(Runtime runtime, PixelSize size)
    {
        FreeStaleUploads(runtime);
        var graphics = runtime.Graphics;
        var hasScene = graphics.Collect(_queue);
        _canvases.Paint(graphics.Canvases, hasScene ? _queue.View : null);
        // Needs the queue and the canvases' lists filled, and comes before the drawing so that a
        // picture finished now can already show in this frame.
        DevelopPictures();
        if (hasScene)
            DrawScene(size, graphics.RenderScale);

        // Pictures and the scene may have left another framebuffer and another viewport in place.
        Rlgl.EnableFramebuffer(Window);
        Rlgl.Viewport(0, 0, size.Width, size.Height);
        if (!hasScene)
            ClearTo(graphics.Atmosphere.Zenith);
        _canvases.DrawOnScreen(runtime.Platform.ScreenSize, size);
        _queue.Clear();
    }

    public void Dispose()
    {
        _scene.Dispose();
        _canvases.Dispose();
        _textures.Dispose();
        _multisampled.Dispose();
        _offScreen.Dispose();
    }

    private static void ClearTo(Color32 color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        OpenGl.Clear(OpenGl.ColorBit);
    }

    private static Color32 Unpremultiply(Color32 pixel)
    {
        // Blending leaves the channels multiplied by alpha, and dividing restores them: 64 at
        // alpha 128 becomes 64 * 255 / 128 = 127. Alpha 0 has no colour to restore and would
        // divide by zero.
        return pixel.A == 0 ? default : new Color32(Undo(pixel.R), Undo(pixel.G), Undo(pixel.B), pixel.A);

        byte Undo(byte channel) => (byte)Math.Min(255, channel * 255 / pixel.A);
    }

    private void FreeStaleUploads(Runtime runtime)
    {
        if (runtime.Scenes.Active != _lastDrawn.Scene)
            _scene.ForgetMeshes();

        // Uploads age by the clock's frames, not by calls: drawing the same frame twice adds 0,
        // and so does a count that went back.
        var frames = Math.Max(0, runtime.Clock.FrameCount - _lastDrawn.Frame);
        _scene.Advance(frames);
        _textures.Advance(frames);
        _lastDrawn = (runtime.Scenes.Active, runtime.Clock.FrameCount);
    }

    private void DrawScene(PixelSize window, float renderScale)
    {
        // In a 1280x720 window a scale of 0.5 gives 640x360, 0.1 is raised to 0.25 and gives
        // 320x180, and 0.995 gives the window's own size.
        var size = renderScale < FullRenderScale ? window.Scaled(MathF.Max(renderScale, LowestRenderScale)) : window;
        var target = _quality.AntiAliasing ? _multisampled : size != window ? _offScreen : null;
        // Reserved for the full window, so that a changing scale needs no new buffers here.
        target?.Reserve(window);
        _scene.Draw(_queue, target?.Framebuffer ?? Window, size);
        _canvases.DrawInWorld(_queue.View);
        if (target == _multisampled)
            Resolve(size);
        if (target != null)
            _offScreen.CopyTo(Window, size, window);
    }

    /// <summary>
    /// OpenGL can't stretch a multisampled buffer while copying it, so the samples are first merged
    /// at equal size; DrawScene then stretches the result.
    /// </summary>
    private void Resolve(PixelSize size)
    {
        _offScreen.Reserve(size);
        _multisampled.CopyTo(_offScreen.Framebuffer, size, size);
    }

    private void DevelopPictures()
    {
        (_picturesBegan, HasBlankPictures) = (Stopwatch.GetTimestamp(), false);
        _canvases.ForEachTexture(_developPicture);
        foreach (ref readonly var item in _queue.Opaque)
            DevelopPicture(item.Material.Texture);
        foreach (ref readonly var item in _queue.Blended)
            DevelopPicture(item.Material.Texture);
    }

    /// <summary>Drawn at twice the size and halved, which smooths edges without the driver's help.</summary>
    private void DevelopPicture(Texture? texture)
    {
        if (texture?.PendingPicture is not { } compose)
            return;

        // The time is checked before a picture, not during one: if each takes 5 ms, the checks see
        // about 0, 5 and 10, so two are drawn and the third keeps its PendingPicture for a later
        // frame. A null from compose leaves it pending too.
        if (Stopwatch.GetElapsedTime(_picturesBegan) > PictureTimePerFrame || compose() is not { } picture)
        {
            HasBlankPictures = true;
            return;
        }

        texture.PendingPicture = null;
        var size = new PixelSize(texture.Width, texture.Height);
        using var large = new RenderTarget(0);
        large.Reserve(size.Scaled(2));
        _offScreen.Reserve(size);
        _scene.DrawOnce(picture, large.Framebuffer, size.Scaled(2));
        large.CopyTo(_offScreen.Framebuffer, size.Scaled(2), size);
        RenderTarget.ReadPixels(_offScreen.Framebuffer, size, texture.Pixels);
        foreach (ref var pixel in texture.Pixels.AsSpan())
            pixel = Unpremultiply(pixel);
        texture.MarkChanged();
    }
}
