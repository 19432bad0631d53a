namespace Features._TheGame.Specific.Boosts;

using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Trundle.Engine.Ui;

/// <summary>Offers a boost for a rewarded ad, and counts it down while it runs.</summary>
public sealed class BoostButton : BaseView
{
    public BoostType boostType;

    /// <summary>The title, which is hidden while the boost runs.</summary>
    public required SceneObject nameObject;

    public required Label timeLabel;

    private ISdk? _sdk;
    private Query _boosts = null!;
    private (float Seconds, string? Unit) _shown;

    public void OnClick()
    {
        if (_sdk is null || _boosts.SecondsLeft(boostType) is not null || !_sdk.Ads.IsRewardedAvailable())
            return;

        _sdk.Analytics.Design($"UI:RewardClick:{boostType}");

        // An ad that was closed early has left the handler in place.
        StopAwaitingReward();
        _sdk.Ads.RewardRewarded += OnRewarded;
        _sdk.Ads.ShowRewarded();
    }

    protected override void OnWake() => _boosts = Runtime.DefaultWorld.Query().With<Boost>().Build();

    // The HUD can appear after this frame's updates, and its first frame must not show a placeholder.
    protected override void OnEnabled() => Show();

    protected override void OnReady()
    {
        Disp.Add(new DisposableAction(StopAwaitingReward));
        FindSdk().Forget();
    }

    protected override void OnUpdate() => Show();

    private void Show()
    {
        var left = _boosts.SecondsLeft(boostType);
        nameObject.SetActive(left is null);

        var seconds = MathF.Round(left ?? Boost.DurationSeconds, MidpointRounding.AwayFromZero);
        var unit = Runtime.Localisation.TranslateOrTerm("Text/sec");
        if (_shown != (seconds, unit))
            timeLabel.Text = $"{seconds:00} {unit}";

        _shown = (seconds, unit);
    }

    private async Task FindSdk() => _sdk = await World.WaitForSdk(Lifetime);

    private void OnRewarded()
    {
        StopAwaitingReward();
        World.CreateEntity(new AddBoostRequest { Type = boostType });
    }

    private void StopAwaitingReward() => _sdk?.Ads.RewardRewarded -= OnRewarded;
}
