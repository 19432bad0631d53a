namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

/// <summary>Everything static and solid that the map builder made, from which the walkable area can be derived.</summary>
public sealed class MapGeometry : SceneBehaviour
{
    public List<(Mesh Mesh, Matrix4x4 Placement)> Solids { get; } = [];
}
