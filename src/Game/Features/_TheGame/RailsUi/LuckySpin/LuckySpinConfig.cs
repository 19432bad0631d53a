namespace Features._TheGame.RailsUi.LuckySpin;

public sealed class LuckySpinConfig;
