/*
 * Holds the test and the detach request that both obstacle systems share.
 */
namespace Features._TheGame.Obstacles;

using Features._TheGame.Rails;

/// <summary>What solid and trigger obstacles have in common.</summary>
internal static class ObstacleHits
{
    /// <summary>
    /// A pending DetachSelfRequest rules out another, so the first hit's impulse stands.
    /// </summary>
    public static bool CanBeKnockedOff(this Entity entity) =>
        entity.Has<Cart>() && !entity.Has<IgnoreObstacleDetach>() && !entity.Has<DetachSelfRequest>();

    public static void KnockOff(this Entity cart, Vector3 impulse) =>
        cart.Add(new DetachSelfRequest { AddImpulse = true, Impulse = impulse });
}
