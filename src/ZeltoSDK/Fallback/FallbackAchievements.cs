/*
 * Takes the place of an achievements service: unlocks and score updates go to NotImplemented,
 * while queries hand Refuse an empty answer.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IAchievements))]
public sealed class FallbackAchievements : CommonAchievements
{
    public FallbackAchievements() => SetInitialized();

    protected override void HappyTimeImpl() => NotImplemented();

    protected override void UnlockImpl(string achievementId) => NotImplemented();

    protected override void GetScoreImpl(string boardId, Action<int>? onScore) => Refuse(() => onScore?.Invoke(0));

    protected override void SetScoreImpl(string boardId, int score) => NotImplemented();

    /// <summary>
    /// The answer is null and not an empty leaderboard, so callers must be ready for null.
    /// </summary>
    protected override void GetLeaderboardImpl(string boardId, Action<Leaderboard?>? onLeaderboard) =>
        Refuse(() => onLeaderboard?.Invoke(null));
}
