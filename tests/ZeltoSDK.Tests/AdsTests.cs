/*
 * Shows prototype ads in the editor configuration, answers them by clicking their buttons and
 * checks the callbacks, the logged errors and the held clock. Time between ads is made by moving
 * the wall clock, so no test waits for an interval.
 */
namespace Trundle.ZeltoSDK.Tests;

using ZeltoGames.SDK.Common;

public sealed class AdsTests : SdkFixture
{
    public AdsTests() => Start(Editor);

    /// <summary>
    /// The interval is 30 seconds, so 10 gone leave 20 and 5 gone leave 25. At exactly 30 the ad
    /// opens. A rewarded ad that was closed without success starts no interval, so the last row
    /// opens after 5.
    /// </summary>
    [Theory]
    [InlineData(Naming.Interstitial, Naming.Close, 10, "(interstitial) 20 seconds left")]
    [InlineData(Naming.Rewarded, Naming.Success, 5, "(rewarded) 25 seconds left")]
    [InlineData(Naming.Interstitial, Naming.Close, 30, null)]
    [InlineData(Naming.Rewarded, Naming.Close, 5, null)]
    public void AnInterstitialWaitsForItsIntervalAfterASuccessfulAd(
        string earlierAd, string button, int secondsAgo, string? capping)
    {
        if (earlierAd == Naming.Rewarded)
            Sdk.Ads.InvokeRewarded();
        else
            Sdk.Ads.InvokeInterstitial();
        Click(earlierAd, button);
        WallClock.Now += TimeSpan.FromSeconds(secondsAgo);

        Sdk.Ads.InvokeInterstitial(new InterstitialParameters
        {
            AdsIntervalSeconds = 30,
            OnOpen = Note("opened"),
            OnClose = success => Calls.Add($"closed {success}"),
        });

        // A capped ad never opens, yet its caller still hears of it through OnClose with false.
        Assert.Equal([capping is null ? "opened" : "closed False"], Calls);
        Assert.Equal(capping is null ? [] : [$"PrototypeAds: Interstitial frequency capped {capping}"], Errors);
    }

    [Fact]
    public void ARewardIsRecordedUnderItsTagAndASecondAdIsRefusedMeanwhile()
    {
        Sdk.Ads.InvokeRewarded(onClose: success => Calls.Add($"first {success}"), rewardTag: "coins");
        Sdk.Ads.InvokeRewarded(onClose: success => Calls.Add($"second {success}"), rewardTag: "gems");
        Click(Naming.Rewarded, Naming.Success);

        // The refusal is answered while the first ad is still up, so it comes first in the list.
        Assert.Equal(["second False", "first True"], Calls);
        Assert.Equal(WallClock.Now, Sdk.Ads.GetLastRewardedSuccess("coins"));
        Assert.Equal(WallClock.Now, Sdk.Ads.GetLastRewardedSuccess());
        Assert.Null(Sdk.Ads.GetLastRewardedSuccess("gems"));
    }

    [Fact]
    public void ACallersFailureDoesNotLeaveTheGamePaused()
    {
        Sdk.Ads.InvokeInterstitial(onClose: _ => throw new IOException());
        Assert.True(Runtime.Clock.IsHeld);

        Click(Naming.Interstitial, Naming.Close);

        Assert.False(Runtime.Clock.IsHeld || Sdk.Ads.IsInterstitialVisible);
        // The caller's exception is logged as one error and does not escape from the click.
        Assert.Single(Errors);
    }
}
