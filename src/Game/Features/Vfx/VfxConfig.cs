namespace Features.Vfx;

public sealed class VfxConfig;
