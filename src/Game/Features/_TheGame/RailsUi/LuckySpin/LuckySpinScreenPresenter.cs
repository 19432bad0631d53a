/*
 * Shows the lucky wheel and animates each draw. When WinSlotSelected turns true, the button is
 * locked and the wheel turns from its present angle to the winner's over 5.5 seconds; then
 * SpinFinished is fired, the interactor clears the flag and the button is freed. The countdown,
 * price and slot labels are bound beside it.
 */
namespace Features._TheGame.RailsUi.LuckySpin;

using System.Globalization;
using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Ui;

public sealed class LuckySpinScreenPresenter(Lifetime lifetime)
    : MenuPresenter<LuckySpinScreenView, LuckySpinScreenProtocol>(lifetime)
{
    private const float ExtraDegrees = 5 * 360;
    private const float FastSeconds = 1.5f;
    private const float SlowingSeconds = 4;
    private const int Clockwise = -1;

    public static void ApplyAngle(Transform wheel, float start, int dirSign, float offset) =>
        wheel.LocalRotation = Rotations.Euler(0, 0, Scalar.Repeat(start + dirSign * offset, 360));

    /// <summary>Turns the wheel at full speed, then slows it evenly to rest on the winner.</summary>
    public async Task WheelAnimationAsync(LuckySpinScreenView view, LuckySpinScreenProtocol protocol)
    {
        var winner = protocol.WinSlot.Value;
        Log.Info($"Winner {winner}");
        var start = view.spinWheel.LocalRotation.ToEuler().Z;
        // The way to the winner's angle, plus five full turns. From 90 degrees to slot 1 it is 45
        // + 1800 = 1845, and 90 - 1845 wraps to 45, the angle of slot 1.
        var total = Scalar.Repeat(start - winner * LuckySpinScreenView.DegreesPerSlot, 360) + ExtraDegrees;

        for (var seconds = 0f; seconds < FastSeconds + SlowingSeconds; seconds += view.Runtime.Clock.DeltaTime)
        {
            ApplyAngle(view.spinWheel, start, Clockwise, total * ShareTurnedAfter(seconds));
            await Flow.NextFrame(Lifetime);
        }

        // The last frame of the loop falls short of the end, so the exact angle is set here.
        ApplyAngle(view.spinWheel, start, Clockwise, total);
    }

    protected override void BindContent(LuckySpinScreenView view, LuckySpinScreenProtocol protocol)
    {
        view.spinButton.Route(Lifetime, protocol.SpinPressed);
        protocol.WinSlotSelected.Advise(Lifetime, isDrawn =>
        {
            view.spinButton.Interactable = !isDrawn;
            if (isDrawn)
                WheelAnimation(view, protocol).Forget();
        });
        protocol.SecondsToFreeSpin.Advise(Lifetime, seconds => ShowCountdown(view, seconds));
        protocol.FreeAvailable.Advise(Lifetime, isFree => ShowPrice(view, isFree));

        // Zip stops at the shorter side, so surplus views or slots are left out.
        foreach (var (slotView, slot) in view.slotViews.Zip(protocol.Slots))
            ShowSlot(slotView, slot, protocol.WeightSum.Value);
    }

    private static float ShareTurnedAfter(float seconds)
    {
        var slowed = MathF.Max(0, seconds - FastSeconds);
        // Speed is 1 for 1.5 seconds, then falls evenly to 0 over 4, so the divisor is 1.5 + 4 / 2
        // = 3.5. After 1.5 seconds the share is 1.5 / 3.5 = 0.43; after 5.5 it is (5.5 - 16 / 8) /
        // 3.5 = 1.
        return (seconds - slowed * slowed / (2 * SlowingSeconds)) / (FastSeconds + SlowingSeconds / 2);
    }

    private static void ShowCountdown(LuckySpinScreenView view, int seconds) => view.freeSpinTimer.Text = string.Format(
        CultureInfo.InvariantCulture,
        view.Runtime.Localisation.Find("Label/FreeIn") ?? "{0}",
        UiUtils.MinutesAndSeconds(seconds));

    private static void ShowPrice(LuckySpinScreenView view, bool isFree)
    {
        view.freeText.SetActive(isFree);
        view.freeSpinTimer.Object.SetActive(!isFree);
        view.adsIcon.SetActive(!isFree);
        view.notFreeText.SetActive(!isFree);
    }

    private static void ShowSlot(SlotView view, LuckySlotConfig slot, int weightSum)
    {
        var percent = weightSum > 0 ? (float)slot.ChanceWeight / weightSum * 100 : 0;
        view.image.Show(slot.Sprite);
        view.text.Text = slot.Count.ToString(CultureInfo.InvariantCulture);
        view.chanceText.Text = FormattableString.Invariant($"{percent:F1}%");
    }

    private async Task WheelAnimation(LuckySpinScreenView view, LuckySpinScreenProtocol protocol)
    {
        await WheelAnimationAsync(view, protocol);
        protocol.SpinFinished.Fire(true);
    }
}
