namespace Trundle.Services.Ads;

public enum AdError
{
    NoFill,
    NotReady,
    PlaybackFailed,
}

/// <summary>One paid showing of an ad; the revenue is in US dollars.</summary>
public sealed record AdImpression(double Revenue, string Network, string Unit, string Format, string Placement);

/// <summary>Stands in for an ad network. It decides what is on show; a view draws <see cref="Card"/>.</summary>
public sealed class AdMediation
{
    private const string Network = "simulated";

    internal AdMediation(OutsideServices services)
    {
        Interstitial = new FullscreenAds(services, this, AdFormat.Interstitial);
        Rewarded = new FullscreenAds(services, this, AdFormat.Rewarded);
        Banner = new BannerAd(services, this);
    }

    public event Action? Initialized;

    public event Action<AdImpression>? RevenuePaid;

    public FullscreenAds Interstitial { get; }

    public FullscreenAds Rewarded { get; }

    public BannerAd Banner { get; }

    /// <summary>The full-screen ad that is showing, if any.</summary>
    public Property<AdCard?> Card { get; } = new(null);

    /// <summary>Set from the call that shows a full-screen ad until it is hidden: there is room for one.</summary>
    internal bool IsScreenTaken { get; set; }

    public void Initialize() => Reply.Later(() => Initialized?.Invoke());

    internal void Pay(AdFormat format, string unit) =>
        RevenuePaid?.Invoke(new AdImpression(format.Revenue, Network, unit, format.Name, ""));
}
