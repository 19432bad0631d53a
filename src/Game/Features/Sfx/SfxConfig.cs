namespace Features.Sfx;

public sealed class SfxConfig;
