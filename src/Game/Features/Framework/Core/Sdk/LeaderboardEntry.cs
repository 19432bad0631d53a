namespace Features.Framework.Core.Sdk;

/// <summary>One row of a platform's leaderboard.</summary>
public sealed class LeaderboardEntry
{
    public string? Id;
    public int Score;
    public int Rank;
    public string? Name;
    public string? Photo;
}
