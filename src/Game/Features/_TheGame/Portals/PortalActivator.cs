namespace Features._TheGame.Portals;

/// <summary>Uses the portals that it enters.</summary>
public struct PortalActivator;

public sealed class PortalActivatorProvider : Provider<PortalActivator>;
