/*
 * Checks what a pause does to time, sound, the cursor and the screen's wakefulness, and what
 * returns afterwards. Losing focus, an open advertisement or a paused platform causes the pause;
 * values set meanwhile must be kept and applied once it ends.
 */
namespace Trundle.ZeltoSDK.Tests;

using Trundle.Engine.Audio;
using ZeltoGames.SDK.Common;

public sealed class PauseTests : SdkFixture
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheScaleThatWasSetLastComesBack(bool duringThePause, bool throughTheModule)
    {
        Start(Store);
        // For the rows with duringThePause, focus is lost already here, so the scale is set while
        // paused.
        Runtime.Platform.SetFocus(!duringThePause);
        if (throughTheModule)
            Sdk.Time.Scale = 0.5f;
        else
            Runtime.Clock.TimeScale = 0.5f;

        Runtime.Platform.SetFocus(false);
        Assert.Equal((0, 0), (MeasuredScale(), Sdk.Time.Scale));

        Runtime.Platform.SetFocus(true);
        Assert.Equal((0.5f, 0.5f), (MeasuredScale(), Sdk.Time.Scale));
    }

    [Fact]
    public void SoundAndCursorKeepTheirPausedValuesUntilTheLastSourceLetsGo()
    {
        Start(Editor);
        var (listener, platform) = (Runtime.Audio.Listener, Runtime.Platform);
        Sdk.Ads.InvokeInterstitial();
        platform.SetFocus(false);
        Sdk.Audio.Volume = 0.5f;
        Sdk.Device.CursorVisible = false;
        Sdk.Device.CursorLock = CursorRestraint.Locked;

        Click(Naming.Interstitial, Naming.Close);
        // The advertisement is gone but focus is still away, so the paused values hold, while the
        // module reads back what the game asked for.
        Assert.Equal((0, true, true, false), State());
        Assert.False(Sdk.Device.CursorVisible);

        platform.SetFocus(true);
        Assert.Equal((0.5f, false, false, true), State());

        (float, bool, bool, bool) State() =>
            (listener.Volume, listener.IsPaused, platform.CursorVisible, platform.CursorLocked);
    }

    [Fact]
    public void TheScreenIsKeptAwakeOnlyInFront()
    {
        new SceneObject("Sleep").Add<PreventSleep>();
        LoadScene();
        Assert.True(Runtime.Platform.KeepsScreenAwake);

        Runtime.Platform.SetPaused(true);
        Assert.False(Runtime.Platform.KeepsScreenAwake);
    }

    private float MeasuredScale()
    {
        // Measures the scale from its effect: at 0.5, a tick of 0.25 s gives a DeltaTime of 0.125,
        // and 0.125 / 0.25 = 0.5.
        Runtime.Tick(0.25f);
        return Runtime.Clock.DeltaTime / 0.25f;
    }
}
