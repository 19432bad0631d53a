namespace Trundle.Engine.Physics;

/// <summary>A collision as one of its two colliders saw it. The record is a copy, and stays valid.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="RelativeVelocity">The other collider's velocity less this one's, before the collision.</param>
/// <param name="Contacts">Empty for a collision that ends.</param>
public sealed record Collision(Collider Collider, Vector3 RelativeVelocity, IReadOnlyList<ContactPoint> Contacts);

/// <summary>One point of a collision.</summary>
/// <param name="Normal">Points away from the other collider.</param>
/// <param name="Impulse">This point's share of what stops the approach; zero unless a body is dynamic.</param>
public readonly record struct ContactPoint(
    Vector3 Point, Vector3 Normal, Vector3 Impulse, Collider OwnCollider, Collider OtherCollider);
