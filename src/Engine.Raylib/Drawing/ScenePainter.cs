/*
 * Renders one queue into a framebuffer in a fixed order. The public Draw uploads the loose
 * geometry, fills the shadow map, then sends the opaque, sky and blended lists through a private
 * overload, which picks a shader per item and passes the triangles to DrawTriangles. Shaders are
 * compiled when first needed and kept until Dispose. Meshes and textures come from caches that
 * upload on first use; Advance lets the mesh cache free idle copies. The steps share OpenGL's
 * global state, so moving one can change what later ones draw.
 */
namespace Trundle.Engine.Raylib.Drawing;

using Raylib_cs;
using Trundle.Engine.Rendering;
using Mesh = Rendering.Mesh;

/// <summary>Draws a render queue: shadows, opaque surfaces, the sky behind them, then what is blended.</summary>
internal sealed unsafe class ScenePainter(Quality quality, UploadCache<Texture, UploadedTexture> textures)
    : IDisposable
{
    /// <summary>How far a surface is lifted for the shadow test, against self-shadowing.</summary>
    private const float ShadowLiftTexels = 1.2f;

    private const int TrianglesPerFlush = 20_000;

    private readonly GeometryBuffer _loose = GeometryBuffer.ForScene();
    private readonly ShadowMap _shadowMap = new(quality.ShadowMapSide);
    private readonly ShaderProgram _shadowShader = new("Shadow");
    private readonly Dictionary<Variant, ShaderProgram> _shaders = [];
    /// <summary>
    /// Variants whose shader already holds the current view's values. A program keeps its uniforms
    /// between uses, so once per Draw is enough.
    /// </summary>
    private readonly HashSet<Variant> _preparedForView = [];
    private UploadCache<Mesh, UploadedMesh> _meshes = NewMeshCache(quality);
    /// <summary>
    /// Carries over from list to list and from frame to frame; only a flush resets it.
    /// </summary>
    private int _unflushedTriangles;

    /// <summary>Software OpenGL runs both sides of a branch, so each combination is a shader of its own.</summary>
    [Flags]
    private enum Variant
    {
        /// <summary>
        /// The names matter as well as the values: Compile turns them into the shader's defines.
        /// </summary>
        Plain = 0,
        Lit = 1,
        Shadowed = 2,
        Textured = 4,
        Fogged = 8,
    }

    public void Draw(RenderQueue queue, uint framebuffer, PixelSize size)
    {
        // The queue may bring another view, sun or fog, so the values set for the last one no
        // longer count.
        _preparedForView.Clear();
        _loose.Upload(queue.LooseVertices, queue.LooseIndices, OpenGl.StreamDraw);
        Rlgl.EnableDepthTest();
        // The blended pass of the previous call left depth writes off. Clearing obeys that mask
        // too, so without this line neither the shadow map nor the framebuffer would lose its old
        // depth.
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        DrawShadows(queue);

        // The shadow pass bound its own framebuffer and viewport, so both are set again here.
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size.Width, size.Height);
        Rlgl.ClearColor(0, 0, 0, 0);
        OpenGl.Clear(OpenGl.ColorBit | OpenGl.DepthBit);
        Draw(queue, queue.Opaque, Variant.Fogged);
        Draw(queue, queue.Sky, Variant.Plain);

        // Blended surfaces are still tested against the opaque depth but write none, so they can't
        // hide one another.
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Draw(queue, queue.Blended, Variant.Fogged);
    }

    public void Advance(long frames) => _meshes.Advance(frames);

    /// <summary>Frees the copies of all meshes; those still in use are uploaded again.</summary>
    public void ForgetMeshes() => _meshes.Clear();

    /// <summary>For a view that is drawn only once, whose meshes would otherwise linger.</summary>
    public void DrawOnce(RenderQueue queue, uint framebuffer, PixelSize size)
    {
        // The lasting cache is set aside, not cleared, so its meshes stay uploaded. Shaders and
        // textures are still shared with ordinary views.
        var lasting = _meshes;
        using (_meshes = NewMeshCache(quality))
            Draw(queue, framebuffer, size);
        _meshes = lasting;
    }

    public void Dispose()
    {
        // The texture cache was passed in and is left alone here.
        _meshes.Dispose();
        _loose.Dispose();
        _shadowMap.Dispose();
        _shadowShader.Dispose();
        foreach (var shader in _shaders.Values)
            shader.Dispose();
    }

    private static UploadCache<Mesh, UploadedMesh> NewMeshCache(Quality quality) =>
        new(mesh => new UploadedMesh(mesh, dropsBackFaces: quality.IsSoftware));

    private static Variant VariantOf(in DrawItem item)
    {
        // Shadowed is only added along with Lit. A textured, lit item that receives shadows gives
        // 4 + 1 + 2 = 7, and Fogged from the caller makes it 15.
        var variant = item.Material.Texture == null ? Variant.Plain : Variant.Textured;
        if (item.Material.Shading == Shading.Lit)
            variant |= item.ReceivesShadows ? Variant.Lit | Variant.Shadowed : Variant.Lit;
        return variant;
    }

    private void DrawShadows(RenderQueue queue)
    {
        _shadowMap.BeginDrawing();
        _shadowShader.Use();
        OpenGl.Enable(OpenGl.PolygonOffsetFill);
        OpenGl.PolygonOffset(1.5f, 4);
        foreach (ref readonly var item in queue.ShadowCasters)
        {
            _shadowShader.Set("modelToClip", item.Placement * queue.Shadow.WorldToClip);
            Matrix4x4.Invert(item.Placement, out var inverse);
            // The zero in w makes this a direction, which the item's translation can't shift: the
            // sun acts as a viewer at infinite distance.
            DrawTriangles(item, Vector4.Transform(new Vector4(queue.Atmosphere.ToSun, 0), inverse));
        }

        // The offset pushes depth away from the sun and is meant for the shadow map alone; left
        // on, it would shift the visible surfaces too.
        OpenGl.Disable(OpenGl.PolygonOffsetFill);
    }

    private void Draw(RenderQueue queue, ReadOnlySpan<DrawItem> items, Variant common)
    {
        foreach (ref readonly var item in items)
        {
            var material = item.Material;
            var shader = Use(common | VariantOf(item), queue);
            Matrix4x4.Invert(item.Placement, out var inverse);
            shader.Set("modelToWorld", item.Placement);
            shader.Set("worldToModel", inverse);
            shader.Set("tint", material.Color * item.Tint);
            // Coverage and leastAlpha follow from the blending: Opaque sends 1 and 1, Additive 0
            // and 0, any other mode 1 and 0.
            shader.Set("coverage", material.Blending == Blending.Additive ? 0f : 1f);
            shader.Set("leastAlpha", material.Blending == Blending.Opaque ? 1f : 0f);
            if (material.Texture != null)
            {
                textures[material.Texture].Bind(material.Texture);
                shader.Set("scroll", material.TextureOffset);
            }

            // The eye is a point, so here the inverse's translation does apply. The result is in
            // the item's own space, as the mesh needs it to find its facing triangles.
            DrawTriangles(item, Vector4.Transform(queue.View.Position, inverse));
            if (quality.IsSoftware)
                FlushNowAndThen(item.IndexCount / 3);
        }
    }

    /// <summary>Software OpenGL's pixel threads lie idle until a flush, while this one prepares triangles.</summary>
    private void FlushNowAndThen(int triangles)
    {
        // Two items of 45,000 indices are 15,000 triangles each: the first stays below the limit,
        // the second brings the sum to 30,000 and causes a flush.
        _unflushedTriangles += triangles;
        if (_unflushedTriangles < TrianglesPerFlush)
            return;

        OpenGl.Flush();
        _unflushedTriangles = 0;
    }

    private void DrawTriangles(in DrawItem item, Vector4 viewer)
    {
        if (item.Material.IsTwoSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();

        // The engine's axes are left-handed, so its front faces reach the screen clockwise.
        OpenGl.FrontFace(item.Placement.GetDeterminant() < 0 ? OpenGl.CounterClockwise : OpenGl.Clockwise);
        // Without a mesh, the indices refer to the loose geometry that Draw uploaded at its start.
        if (item.Mesh == null)
            _loose.Draw(item.FirstIndex, item.IndexCount);
        else
            _meshes[item.Mesh].Draw(item, viewer);
    }

    private ShaderProgram Use(Variant variant, RenderQueue queue)
    {
        if (!_shaders.TryGetValue(variant, out var shader))
            _shaders[variant] = shader = Compile(variant);

        // Uniforms go to the program in use, so this must precede SetView and whatever the caller
        // sets.
        shader.Use();
        if (_preparedForView.Add(variant))
            SetView(shader, queue);
        return shader;
    }

    private ShaderProgram Compile(Variant variant)
    {
        // A flags value prints as a list: Lit with Fogged gives "Lit, Fogged" and so the defines
        // LIT and FOGGED.
        var defines = variant.ToString().ToUpperInvariant().Split(", ");
        return new ShaderProgram("Scene", quality.SoftShadows ? [.. defines, "SOFT_SHADOWS"] : defines);
    }

    private void SetView(ShaderProgram shader, RenderQueue queue)
    {
        var air = queue.Atmosphere;
        shader.Set("worldToClip", queue.View.WorldToClip);
        shader.Set("eye", queue.View.Position);
        shader.Set("toSun", air.ToSun);
        shader.Set("sunLight", air.SunLight);
        shader.Set("skyLight", air.SkyLight);
        shader.Set("groundLight", air.GroundLight);
        shader.Set("fogColor", air.Horizon);
        // The second number is a reciprocal, which spares the shader a division: fog from 50 to
        // 250 gives (50, 0.005). The two distances must differ.
        shader.Set("fogRange", new Vector2(air.FogStart, 1 / (air.FogEnd - air.FogStart)));
        shader.Set("worldToShadow", queue.Shadow.WorldToClip);
        // The map spans twice the radius, so this is 1.2 texels in world units: a radius of 40 on
        // a side of 2048 gives 1.2 * 80 / 2048, about 0.047.
        shader.Set("shadowLift", ShadowLiftTexels * 2 * queue.Shadow.Radius / _shadowMap.Side);
        shader.Set("shadowMap", ShadowMap.TextureSlot);
    }
}
