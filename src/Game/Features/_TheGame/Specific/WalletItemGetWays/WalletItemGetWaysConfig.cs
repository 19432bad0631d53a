namespace Features._TheGame.Specific.WalletItemGetWays;

public sealed class WalletItemGetWaysConfig;
