namespace Trundle.Engine.Rendering;

/// <summary>A flat strip between two world points, facing along its object's forward axis.</summary>
/// <remarks>The texture's u runs from start to end. Give it a two-sided material to see it from both sides.</remarks>
public sealed class WorldLine : Renderer
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Width { get; set; } = 1;

    /// <summary>The metres after which the texture repeats.</summary>
    public float TileLength { get; set; } = 1;

    internal override void Submit(RenderQueue queue)
    {
        var normal = -Transform.Forward;
        var across = Vector3.Cross(To - From, normal);
        if (across.LengthSquared() < 1e-8f)
            return;

        var left = Vector3.Normalize(across) * (Width / 2);
        var tiles = Vector3.Distance(From, To) / TileLength;
        queue.AddLooseIndices([0, 1, 2, 0, 2, 3], queue.LooseVertices.Length);
        queue.AddLooseVertex(new Vertex(From - left, normal, new Vector2(0, 1), Color32.White));
        queue.AddLooseVertex(new Vertex(From + left, normal, new Vector2(0, 0), Color32.White));
        queue.AddLooseVertex(new Vertex(To + left, normal, new Vector2(tiles, 0), Color32.White));
        queue.AddLooseVertex(new Vertex(To - left, normal, new Vector2(tiles, 1), Color32.White));
        queue.DrawLoose(Material, Vector3.Distance(From, queue.View.Position));
    }
}
