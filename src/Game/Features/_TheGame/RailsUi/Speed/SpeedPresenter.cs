namespace Features._TheGame.RailsUi.Speed;

using System.Globalization;
using Features._TheGame.Rails;
using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class SpeedView : SceneBehaviour
{
    public required Label label;
}

/// <summary>Shows a speed in whole kilometres an hour, whichever way the cart rolls.</summary>
public sealed class SpeedPresenter(Lifetime lifetime) : Presenter<SpeedView, SpeedProtocol>(lifetime)
{
    private float _shown = float.NaN;

    public override void Bind(SpeedView view, SpeedProtocol protocol) =>
        protocol.Speed.Advise(Lifetime, speed => Show(view.label, speed));

    private void Show(Label label, float metresPerSecond)
    {
        // The speed changes in every frame, the figure far less often.
        var kmH = MathF.Abs(metresPerSecond * RailPhysicsHelper.KmHPerMetreASecond);
        var figure = MathF.Round(kmH, MidpointRounding.AwayFromZero);
        if (figure != _shown)
            label.Text = (_shown = figure).ToString("0", CultureInfo.InvariantCulture);
    }
}
