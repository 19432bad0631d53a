namespace Features.Gameplay.MetaGame.Leaderboards.UI;

public enum LeaderboardValueType
{
    None,
    TimeSeconds,
    TimeCentiSeconds,
    Count,
}

public sealed class LeaderboardProtocol
{
    public Property<string> Id { get; } = new();
    public ObservableList<RecordProtocol> Records { get; } = new();
    public Property<LeaderboardValueType> ValueType { get; } = new();
}

public sealed class RecordProtocol
{
    /// <summary>Has no value for a player who is not on the board yet.</summary>
    public Property<string> Rank { get; } = new();

    public Property<string> Name { get; } = new();
    public Property<float> Value { get; } = new();
    public Property<bool> Owner { get; } = new();
}
