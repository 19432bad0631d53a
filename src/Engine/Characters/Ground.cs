namespace Trundle.Engine.Characters;

using Trundle.Engine.Physics;

/// <summary>What a character stands on. The normal is the surface's, also where only its edge is touched.</summary>
internal readonly record struct Ground(Collider? Collider, Vector3 Point, Vector3 Normal)
{
    public bool Exists => Collider is not null;

    public Vector3 Velocity => Collider?.Owner?.VelocityAt(Point) ?? Vector3.Zero;
}
