namespace Features.Gameplay.Skins;

public sealed class SkinsConfig;
