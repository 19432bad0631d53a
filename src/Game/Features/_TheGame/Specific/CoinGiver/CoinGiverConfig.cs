namespace Features._TheGame.Specific.CoinGiver;

public sealed class CoinGiverConfig;
