/*
 * Holds the scene references that LeaderboardPresenter works with: a board's row blueprint and the
 * parent for its rows, and the labels of one row.
 */
namespace Features.Gameplay.MetaGame.Leaderboards.UI;

using Trundle.Engine.Ui;

public sealed class LeaderboardView : SceneBehaviour
{
    /// <summary>Its root carries a <see cref="RecordView"/>.</summary>
    public Blueprint? recordBlueprint;

    public Transform? container;
}

public sealed class RecordView : SceneBehaviour
{
    public required Label placeLabel;
    public required Label nameLabel;
    public required Label valueLabel;
}
