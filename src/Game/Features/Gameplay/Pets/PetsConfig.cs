namespace Features.Gameplay.Pets;

public sealed class PetsConfig;
