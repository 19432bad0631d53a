/*
 * Decides when the banner is visible and reports each appearance as paid. Load and Show set
 * separate flags in either order, and Refresh derives IsVisible from both. Create only stores the
 * unit, position and background, so it should come before the banner first appears.
 */
namespace Trundle.Services.Ads;

public enum BannerPosition
{
    TopCentre,
    BottomCentre,
}

/// <summary>The one banner. It is visible while it is both loaded and shown.</summary>
public sealed class BannerAd
{
    private readonly OutsideServices _services;
    private readonly AdMediation _mediation;
    private string _unit = "";
    private bool _isLoaded;
    private bool _isShown;

    internal BannerAd(OutsideServices services, AdMediation mediation)
    {
        _services = services;
        _mediation = mediation;
    }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;

    public Property<bool> IsVisible { get; } = new(false);

    public BannerPosition Position { get; private set; }

    public Color Background { get; private set; }

    public void Create(string unit, BannerPosition position, Color background)
    {
        _unit = unit;
        Position = position;
        Background = background;
    }

    public void Load() => Reply.Later(() =>
    {
        if (_services.Fails(AdFormat.Banner.LoadFault))
        {
            LoadFailed?.Invoke(AdError.NoFill);
            return;
        }

        _isLoaded = true;
        // Handlers run before Refresh, so one that calls Hide keeps the banner from appearing.
        Loaded?.Invoke();
        Refresh();
    });

    public void Show()
    {
        _isShown = true;
        Reply.Later(Refresh);
    }

    public void Hide()
    {
        _isShown = false;
        Refresh();
    }

    private void Refresh()
    {
        // Compared with the old value before it is overwritten, so only a change from hidden to
        // visible pays. Loading again while visible pays nothing; hiding and showing again pays
        // once more.
        var appears = _isLoaded && _isShown && !IsVisible.Value;
        IsVisible.Value = _isLoaded && _isShown;
        if (appears)
            _mediation.Pay(AdFormat.Banner, _unit);
    }
}
