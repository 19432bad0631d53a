namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

/// <summary>All that the map builder made solid, from which the walkable area can be derived.</summary>
public sealed class MapGeometry : SceneBehaviour
{
    public List<(Mesh Mesh, Matrix4x4 Placement)> Solids { get; } = [];
}
