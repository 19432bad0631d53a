namespace Features._Main.Menu;

using Trundle.Engine.Ui;

/// <summary>Counts down in game time each time it is shown, then hides its own object.</summary>
public sealed class TimerButton : SceneBehaviour
{
    public int countdownSeconds = 10;
    public Label? timerText;

    protected override void OnEnabled() => CountDown(RunningLifetime).Forget();

    private async Task CountDown(CancellationToken token)
    {
        for (var seconds = countdownSeconds; seconds >= 1; seconds--)
        {
            timerText?.Text = $"{seconds} sec";
            await Flow.Delay(1, token);
        }

        Object.SetActive(false);
    }
}
