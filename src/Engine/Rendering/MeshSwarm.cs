namespace Trundle.Engine.Rendering;

/// <summary>Draws a small mesh at each active child of its object, all in one call and without shadows.</summary>
public sealed class MeshSwarm : Renderer
{
    /// <summary>Over this share of the view distance a copy grows in, so that it does not pop up.</summary>
    private const float GrowShare = 0.15f;

    public required Mesh Mesh { get; init; }

    /// <summary>How fast the copies spin about their own up axes, in degrees a second.</summary>
    public float SpinRate { get; init; }

    internal override void Submit(RenderQueue queue)
    {
        var spin = Matrix4x4.CreateRotationY((float)double.DegreesToRadians(Runtime.Clock.Time * SpinRate % 360));
        var reach = new Vector3(2 * Mesh.Bounds.Size.Length());
        var nearest = float.MaxValue;
        var members = Transform.Children;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            var distance = Vector3.Distance(member.Position, queue.View.Position);
            var room = Bounds.Around(member.Position, reach);
            if (distance >= ViewDistance || !member.Object.IsActive || !queue.Shows(room))
                continue;

            var size = MathF.Min(1, (1 - distance / ViewDistance) / GrowShare);
            AddCopy(queue, size, spin * member.LocalToWorld);
            nearest = MathF.Min(nearest, distance);
        }

        if (nearest < ViewDistance)
            queue.DrawLoose(Material, nearest);
    }

    private void AddCopy(RenderQueue queue, float size, in Matrix4x4 placement)
    {
        queue.AddLooseIndices(Mesh.Indices, queue.LooseVertices.Length);
        for (var i = 0; i < Mesh.VertexCount; i++)
        {
            var vertex = Mesh.VertexAt(i);
            queue.AddLooseVertex(vertex with
            {
                Position = Vector3.Transform(vertex.Position * size, placement),
                Normal = Vector3.TransformNormal(vertex.Normal, placement),
            });
        }
    }
}
