namespace Features.Gameplay.Ragdoll;

public sealed class RagdollConfig
{
    /// <summary>Seconds after standing up in which a character cannot be thrown again.</summary>
    public float immuneTime = 1;
}
