/*
 * The achievements and leaderboards that a platform offers the game; scores and boards come back
 * through callbacks, not as return values.
 */
namespace ZeltoGames.SDK.Common;

[Module, Awaitable]
public interface IAchievements
{
    bool IsAchievementsInitialized { get; }
    bool IsAchievementsAvailable { get; }

    void WaitForAchievements(Action? onInitialized);

    /// <summary>Tells the platform that the player has just had a good moment.</summary>
    void HappyTime();

    void Unlock(string achievementId);

    void GetScore(string boardId, Action<int>? onScore);

    void SetScore(string boardId, int score);

    /// <summary>
    /// The callback may be given null in place of a board.
    /// </summary>
    void GetLeaderboard(string boardId, Action<Leaderboard?>? onLeaderboard);
}

/// <summary>
/// Equality compares the array by reference, so two boards with equal players still differ.
/// </summary>
public sealed record Leaderboard(PlayerScore[] players)
{
    public Leaderboard() : this([])
    {
    }
}

public sealed record PlayerScore(
    string? displayName = null, int position = 0, int score = 0, string? profilePictureUrl = null);
