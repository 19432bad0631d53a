/*
 * Turns a LeaderboardProtocol into rows on the screen. Bind makes one instance of the blueprint
 * for each record and ties it to that record's own lifetime, so the rows follow the list when
 * LoadLeaderboardSystem clears and refills it. Show then fills the labels and colours the player's
 * own row.
 */
namespace Features.Gameplay.MetaGame.Leaderboards.UI;

using Features.Gameplay.Viper;

public sealed class LeaderboardPresenter(Lifetime lifetime) : Presenter<LeaderboardView, LeaderboardProtocol>(lifetime)
{
    private static readonly Color OwnerColor = new(0, 1, 0);

    /// <summary>Null for a type that has no text form.</summary>
    public static string? Format(LeaderboardValueType type, float value)
    {
        // The fraction is dropped first. As TimeSeconds, 754 gives 12:34 and 3754 gives 01:02:34;
        // as TimeCentiSeconds, 7543 gives 01:15.43.
        var whole = (long)value;
        return type switch
        {
            LeaderboardValueType.TimeSeconds when whole < 3600 => $"{whole / 60:D2}:{whole % 60:D2}",
            LeaderboardValueType.TimeSeconds => $"{whole / 3600:D2}:{whole / 60 % 60:D2}:{whole % 60:D2}",
            LeaderboardValueType.TimeCentiSeconds => $"{whole / 6000:D2}:{whole / 100 % 60:D2}.{whole % 100:D2}",
            LeaderboardValueType.Count => $"{whole:D0}",
            _ => null,
        };
    }

    public override void Bind(LeaderboardView view, LeaderboardProtocol protocol) =>
        protocol.Records.AdviseEach(Lifetime, (rowLifetime, record) =>
        {
            // A record gets no row when the blueprint is unset, or when the container is unset or
            // already destroyed.
            if (view.recordBlueprint is null || view.container is not { Object.IsDestroyed: false })
                return;

            var row = view.recordBlueprint.Instantiate(view.container);
            rowLifetime.OnEnd(row.DestroyNow);
            Show(row.Get<RecordView>(), record, protocol.ValueType.Value);
        });

    private static void Show(RecordView row, RecordProtocol record, LeaderboardValueType type)
    {
        row.placeLabel.Text = record.Rank.HasValue ? record.Rank.Value : "???";
        row.nameLabel.Text = record.Name.Value;
        // For a type without a text form, the label keeps the text it has from the blueprint.
        row.valueLabel.Text = Format(type, record.Value.Value) ?? row.valueLabel.Text;
        row.placeLabel.Color = row.nameLabel.Color = row.valueLabel.Color =
            record.Owner.Value ? OwnerColor : Color.White;
    }
}
