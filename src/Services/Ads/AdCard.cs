namespace Trundle.Services.Ads;

/// <summary>A full-screen ad while it shows. It runs on real time and closes by itself at its end.</summary>
public sealed class AdCard(bool isRewarded, float seconds)
{
    public bool IsRewarded => isRewarded;

    public float Seconds { get; } = seconds;

    public float SecondsLeft { get; private set; } = seconds;

    private bool IsDismissed { get; set; }

    /// <summary>Closes the ad early, which forfeits its reward.</summary>
    public void Dismiss() => IsDismissed = true;

    /// <summary>Gives whether the ad was watched to its end.</summary>
    internal async Task<bool> Play(Clock clock)
    {
        while (SecondsLeft > 0 && !IsDismissed)
        {
            await Flow.NextFrame();
            SecondsLeft = Math.Max(0, SecondsLeft - clock.UnscaledDeltaTime);
        }

        return SecondsLeft == 0;
    }
}
