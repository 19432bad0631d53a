/*
 * Wraps a platform's achievements and leaderboards: the public methods log the call and run the
 * matching Impl method under a guard, so a derived class supplies just the platform's part.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper, Awaitable]
public abstract class CommonAchievements : AwaitableModule, IAchievements
{
    public bool IsAchievementsInitialized => IsInitialized;
    public virtual bool IsAchievementsAvailable => true;

    public void WaitForAchievements(Action? onInitialized) => WaitForInitialized(onInitialized);

    public void HappyTime() => Perform(HappyTimeImpl);

    public void Unlock(string achievementId) =>
        PerformOn(nameof(Unlock), () => UnlockImpl(achievementId), achievementId);

    /// <summary>
    /// The callback is handed on as it is, possibly null, so the implementation has to check it and
    /// decides when to call it.
    /// </summary>
    public void GetScore(string boardId, Action<int>? onScore) =>
        PerformOn(nameof(GetScore), () => GetScoreImpl(boardId, onScore), boardId);

    public void SetScore(string boardId, int score) =>
        PerformOn(nameof(SetScore), () => SetScoreImpl(boardId, score), boardId, score);

    public void GetLeaderboard(string boardId, Action<Leaderboard?>? onLeaderboard) =>
        PerformOn(nameof(GetLeaderboard), () => GetLeaderboardImpl(boardId, onLeaderboard), boardId);

    protected abstract void HappyTimeImpl();

    protected abstract void UnlockImpl(string achievementId);

    protected abstract void GetScoreImpl(string boardId, Action<int>? onScore);

    protected abstract void SetScoreImpl(string boardId, int score);

    protected abstract void GetLeaderboardImpl(string boardId, Action<Leaderboard?>? onLeaderboard);

    // Unlike the other modules, this one repeats the arguments in the line that reports a failure.
    private void PerformOn(string name, Action call, params ReadOnlySpan<object?> arguments)
    {
        // Logged before the call, so a failing call leaves its trace too. Callers pass their
        // values twice, in the lambda and as arguments, because a lambda cannot capture a span.
        Logger.CreateText(this, [name, .. arguments]);
        Guard(call, name, arguments);
    }
}
