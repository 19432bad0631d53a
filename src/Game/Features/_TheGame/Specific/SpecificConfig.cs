namespace Features._TheGame.Specific;

public sealed class SpecificConfig;
