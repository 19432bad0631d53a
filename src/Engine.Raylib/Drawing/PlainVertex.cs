namespace Trundle.Engine.Raylib.Drawing;

using System.Runtime.InteropServices;
using Trundle.Engine.Rendering;

/// <summary>A vertex of a mesh without texture coordinates, as all scenery is, in 20 bytes instead of 36.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct PlainVertex(Vertex vertex)
{
    private readonly Vector3 _position = vertex.Position;
    private readonly sbyte _normalX = Pack(vertex.Normal.X);
    private readonly sbyte _normalY = Pack(vertex.Normal.Y);
    private readonly sbyte _normalZ = Pack(vertex.Normal.Z);
    private readonly sbyte _padding = Pack(0);
    private readonly Color32 _color = vertex.Color;

    private static sbyte Pack(float value) => (sbyte)MathF.Round(value * sbyte.MaxValue);
}
