namespace Features.Framework.Network;

public sealed class NetworkConfig;
