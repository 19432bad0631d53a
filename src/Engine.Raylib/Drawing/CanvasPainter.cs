/*
 * Collects what the canvases want drawn in a frame and sends it to the graphics card in two
 * passes. Paint must come first: it fills _painted with the draw lists of the visible canvases, in
 * drawing order. ForEachTexture, DrawInWorld and DrawOnScreen then read that list, the last two
 * each taking only its own kind of canvas. Both passes go through Draw, which reuses one geometry
 * buffer for list after list.
 */
namespace Trundle.Engine.Raylib.Drawing;

using Raylib_cs;
using Trundle.Engine.Rendering;

/// <summary>Has the canvases paint their draw lists, and draws those into the world and over the screen.</summary>
internal sealed unsafe class CanvasPainter(UploadCache<Texture, UploadedTexture> textures) : IDisposable
{
    private readonly GeometryBuffer _buffer = GeometryBuffer.ForCanvas();
    private readonly ShaderProgram _textured = new("Canvas", "TEXTURED");
    private readonly ShaderProgram _plain = new("Canvas");
    private readonly List<DrawList> _lists = [];
    private readonly List<Painted> _painted = [];

    public void Paint(IReadOnlyList<ICanvas> canvases, Viewpoint? view)
    {
        _painted.Clear();
        // Without a view this frustum is never asked, as the `view is { } eye` test below fails
        // first.
        var frustum = new Frustum(view?.WorldToClip ?? default);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsInWorld)
                Paint(canvas, canvas.Order);
            else if (view is { } eye && Vector3.Distance(eye.Position, canvas.CanvasToWorld.Translation) is var metres
                && metres <= canvas.ViewDistance
                && frustum.Touches(canvas.WorldBounds))
                Paint(canvas, -metres);
        }

        // World canvases rank by negative distance, so one 30 metres away (-30) is drawn before
        // one at 5 (-5), and the nearer blends over it. Sort is not stable, so Sequence keeps
        // equal ranks in the order they were painted.
        _painted.Sort(static (a, b) => (a.Rank, a.Sequence).CompareTo((b.Rank, b.Sequence)));
    }

    public void ForEachTexture(Action<Texture?> visit)
    {
        foreach (var painted in _painted)
        {
            foreach (var batch in painted.List.Batches)
                visit(batch.Texture);
        }
    }

    public void DrawInWorld(in Viewpoint view)
    {
        BeginDrawing();

        // Pulled forward a little, so that a sign painted flat on its board doesn't flicker.
        OpenGl.Enable(OpenGl.PolygonOffsetFill);
        OpenGl.PolygonOffset(-1, -4);
        foreach (var (canvas, list, _, _) in _painted)
        {
            if (canvas.IsInWorld)
                Draw(list, canvas.CanvasToWorld * view.WorldToClip, null);
        }

        OpenGl.Disable(OpenGl.PolygonOffsetFill);
    }

    /// <summary>On a dense display the framebuffer has more pixels than the window in which canvases paint.</summary>
    public void DrawOnScreen(Vector2 windowSize, PixelSize size)
    {
        BeginDrawing();
        Rlgl.DisableDepthTest();
        // Maps the window's top left (0, 0) to (-1, 1) and its bottom right to (1, -1), as clip
        // space has y pointing up.
        var windowToClip = Matrix4x4.CreateScale(2 / windowSize.X, -2 / windowSize.Y, 1)
            * Matrix4x4.CreateTranslation(-1, 1, 0);
        var density = new Vector2(size.Width, size.Height) / windowSize;
        var windowToPixels = Matrix3x2.CreateScale(density.X, -density.Y)
            * Matrix3x2.CreateTranslation(0, size.Height);
        foreach (var (canvas, list, _, _) in _painted)
        {
            if (!canvas.IsInWorld)
                Draw(list, windowToClip, windowToPixels);
        }

        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _textured.Dispose();
        _plain.Dispose();
    }

    private static void BeginDrawing()
    {
        Rlgl.DisableBackfaceCulling();
        // Canvases are ordered by the sort, not by depth, so they leave the depth buffer as they
        // find it.
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
    }

    private static void ClipTo(ClipRect? clip, Matrix3x2 windowToPixels)
    {
        if (clip is not var (min, max))
        {
            Rlgl.DisableScissorTest();
            return;
        }

        // Scissor counts from the bottom left, so the clip's lower edge, max.Y, gives the corner.
        // In a 1280x720 window on 2560x1440 pixels, a clip from (100, 50) to (300, 150) becomes
        // the corner (200, 1140) and the size 400x200.
        var corner = Vector2.Round(Vector2.Transform(new Vector2(min.X, max.Y), windowToPixels));
        var opposite = Vector2.Round(Vector2.Transform(new Vector2(max.X, min.Y), windowToPixels));
        var size = Vector2.Max(opposite - corner, Vector2.Zero);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
    }

    private void Paint(ICanvas canvas, float rank)
    {
        if (_lists.Count == _painted.Count)
            _lists.Add(new DrawList());

        // Lists are kept between frames, and the first _painted.Count of them are in use. A canvas
        // that draws nothing isn't added below, so the next canvas takes the same list again.
        var list = _lists[_painted.Count];
        list.Clear();
        canvas.Paint(list);
        if (!list.Batches.IsEmpty)
            _painted.Add(new Painted(canvas, list, rank, _painted.Count));
    }

    private void Draw(DrawList list, in Matrix4x4 canvasToClip, Matrix3x2? windowToPixels)
    {
        _buffer.Upload(list.Vertices, list.Indices, OpenGl.StreamDraw);
        foreach (var batch in list.Batches)
        {
            var shader = batch.Texture == null ? _plain : _textured;
            shader.Use();
            shader.Set("canvasToClip", canvasToClip);
            if (batch.Texture != null)
                textures[batch.Texture].Bind(batch.Texture);
            // Only the screen pass gives a matrix, so a batch's clip has no effect on a canvas in
            // the world.
            if (windowToPixels is { } toPixels)
                ClipTo(batch.Clip, toPixels);
            _buffer.Draw(batch.FirstIndex, batch.IndexCount);
        }
    }

    private readonly record struct Painted(ICanvas Canvas, DrawList List, float Rank, int Sequence);
}
