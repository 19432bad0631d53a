/*
 * Shows the quest timer on a label: HasActiveQuest switches the view's object on and off, and each
 * new Time is formatted into the text.
 */
namespace Features._TheGame.RailsUi.QuestTime;

using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class QuestTimeView : SceneBehaviour
{
    public required Label label;
}

/// <summary>Shows a running quest's time as minutes, seconds and cut-off hundredths.</summary>
public sealed class QuestTimePresenter(Lifetime lifetime) : Presenter<QuestTimeView, QuestTimeProtocol>(lifetime)
{
    public override void Bind(QuestTimeView view, QuestTimeProtocol protocol)
    {
        protocol.HasActiveQuest.Advise(Lifetime, isActive =>
        {
            Log.Info($"set vis {isActive}");
            view.Object.SetActive(isActive);
        });
        protocol.Time.Advise(Lifetime, time => view.label.Text = Format(time));
    }

    /// <summary>
    /// For 75.5 seconds, minutes is 1, rest 15.5, seconds 15 and hundredths 50, which gives
    /// 01:15.50. Minutes do not roll over into hours: 3600 seconds give 60:00.00.
    /// </summary>
    public static string Format(float time)
    {
        var minutes = (int)MathF.Floor(time / 60);
        var rest = time - 60 * minutes;
        var seconds = (int)MathF.Floor(rest % 60);
        var hundredths = (int)MathF.Floor((rest - seconds) * 100 % 100);
        return $"{minutes:D2}:{seconds:D2}.{hundredths:D2}";
    }
}
