namespace Features.Gameplay.MetaGame.Leaderboards;

using Features.Gameplay.MetaGame.Leaderboards.UI;

/// <summary>A board in the world. Its entity also needs a lifetime, or it is never loaded.</summary>
public struct Leaderboard
{
    public string Id;
    public LeaderboardValueType Type;
    public LeaderboardView View;
    public LeaderboardProtocol? Protocol;
    public LeaderboardPresenter? Presenter;

    /// <summary>Tells a load whether a newer one has begun since.</summary>
    public int LoadCount;
}

public sealed class LeaderboardProvider : Provider<Leaderboard>;

public struct LeaderboardLoading;

public struct LeaderboardLoaded;

/// <summary>A score to write. It waits on an entity of its own until the player is signed in.</summary>
public struct SendLeaderboardRequest
{
    public string Id;
    public long Score;
}

public struct LeaderboardUpdatedEvent
{
    public string Id;
}
