namespace Features.Gameplay.Items;

public sealed class ItemsConfig;
