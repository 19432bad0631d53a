namespace Trundle.Content.Waypoints;

using Trundle.Content.Maps;
using Trundle.Engine.Rendering;

/// <summary>Round marks on the ground, flat enough to need no collider.</summary>
internal static class PadModels
{
    public static Mesh Spawn { get; } = Target(1.2f, Paints.Teal).Build("SpawnPad");

    /// <summary>With the two poles of its signboard behind it.</summary>
    public static Mesh Reset(float radius, Vector3 sign) => Target(radius, Paints.Red)
        .Mirrored(half => half.Beam(new(1.2f, 0, sign.Z), new(1.2f, sign.Y - 0.4f, sign.Z), 0.12f, Paints.DarkWood))
        .Build("ResetPad");

    public static MeshBuilder Target(float radius, Color color) => new MeshBuilder()
        .Taper(Vector3.Zero, Vector3.UnitY * 0.07f, radius + 0.1f, radius, color, 20)
        .Cylinder(Vector3.Zero, Vector3.UnitY * 0.08f, radius * 0.75f, Paints.White, 20)
        .Cylinder(Vector3.Zero, Vector3.UnitY * 0.09f, radius * 0.45f, color, 20);
}
