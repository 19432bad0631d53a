namespace Features._TheGame.Bots;

public sealed class BotsConfig
{
    public AssetRef blueprintRef;
    public required Blueprint botBlueprint;

    /// <summary>The most bots that may exist at once.</summary>
    public int botsCount;
}
