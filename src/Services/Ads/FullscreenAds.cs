/*
 * Tracks which units have an ad loaded and takes a showing from request to end. Show uses up the
 * loaded ad and claims the screen, then Display plays the card and raises Displayed, RewardEarned
 * if it was earned, and Hidden, in that order. The claim lives in AdMediation, so the interstitial
 * and rewarded formats exclude each other.
 */
namespace Trundle.Services.Ads;

/// <summary>Loads and shows the ads of one full-screen format. Game time stands still while one shows.</summary>
public sealed class FullscreenAds
{
    private readonly OutsideServices _services;
    private readonly AdMediation _mediation;
    private readonly AdFormat _format;
    private readonly HashSet<string> _loadedUnits = [];

    internal FullscreenAds(OutsideServices services, AdMediation mediation, AdFormat format)
    {
        _services = services;
        _mediation = mediation;
        _format = format;
    }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Displayed;
    public event Action<AdError>? DisplayFailed;
    public event Action? RewardEarned;
    public event Action? Hidden;

    /// <summary>
    /// False for every unit while either format holds the screen, even if the ad is loaded.
    /// </summary>
    public bool IsReady(string unit) => _loadedUnits.Contains(unit) && !_mediation.IsScreenTaken;

    public void Load(string unit) => Reply.Later(() =>
    {
        if (_services.Fails(_format.LoadFault))
        {
            LoadFailed?.Invoke(AdError.NoFill);
            return;
        }

        _loadedUnits.Add(unit);
        Loaded?.Invoke();
    });

    /// <summary>Forgets the loaded ads without a word, as a network does with ads that have waited too long.</summary>
    public void Expire() => _loadedUnits.Clear();

    /// <summary>An ad that fails to display stays loaded.</summary>
    public void Show(string unit)
    {
        if (!IsReady(unit))
        {
            Reply.Later(() => DisplayFailed?.Invoke(AdError.NotReady));
        }
        else if (_services.Fails(Fault.AdDisplay))
        {
            Reply.Later(() => DisplayFailed?.Invoke(AdError.PlaybackFailed));
        }
        else
        {
            // Claimed here and not in Display, so a second Show before the ad appears fails with
            // NotReady.
            _loadedUnits.Remove(unit);
            _mediation.IsScreenTaken = true;
            Reply.Later(() => Display(unit).Forget());
        }
    }

    private async Task Display(string unit)
    {
        var clock = _services.Runtime.Clock;
        var card = new AdCard(_format == AdFormat.Rewarded, _format.Seconds);
        try
        {
            // Held until the try block ends, including the frame after a reward. The card counts
            // unscaled time, so it still runs down.
            using var hold = clock.Hold();
            _mediation.Card.Value = card;
            Displayed?.Invoke();
            _mediation.Pay(_format, unit);
            // A rewarded ad dismissed with time left gives false, so Hidden follows without
            // RewardEarned.
            if (await card.Play(clock) && card.IsRewarded)
            {
                RewardEarned?.Invoke();
                await Flow.NextFrame();
            }
        }
        finally
        {
            // Done even if a handler throws, or the screen would stay taken. It comes before
            // Hidden, so a handler of that event can show the next ad.
            _mediation.Card.Value = null;
            _mediation.IsScreenTaken = false;
        }

        Hidden?.Invoke();
    }
}
