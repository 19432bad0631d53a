namespace Features.Gameplay.Ragdoll;

public sealed class RagdollConfig;
