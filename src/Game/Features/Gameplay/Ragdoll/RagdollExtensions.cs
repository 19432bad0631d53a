namespace Features.Gameplay.Ragdoll;

public static class RagdollExtensions
{
    /// <summary>
    /// Asks for a ragdoll to be thrown as a ball, unless something else asked first or its skin is being changed.
    /// </summary>
    public static void Throw(this Store<ActivateRagdollSelfRequest> requests, Entity ragdoll, Vector3? impulse = null)
    {
        if (!ragdoll.IsAlive || requests.Has(ragdoll))
            return;

        requests.Add(ragdoll, new ActivateRagdollSelfRequest
        {
            Impulse = impulse ?? Vector3.Zero,
            AddImpulse = impulse.HasValue,
            BallMode = true,
        });
    }

    internal static void SetBonesPhysical(this in Ragdoll ragdoll, bool isPhysical)
    {
        foreach (var collider in ragdoll.colliders)
            collider.Enabled = isPhysical;
        foreach (var body in ragdoll.bodies)
            body.IsKinematic = !isPhysical;
    }
}
