/*
 * Adjusts the DetachMultiplier on CartSystemControl to how often the player derails. Each rate
 * change moves it one limited step towards a target and restarts a cooldown; when the cooldown
 * runs out with no new change, it sinks steadily back to 1. The limits and speeds have built-in
 * defaults that remote configuration can replace as a whole.
 */
namespace Features._TheGame.Specific.DynamicDifficulty;

using System.Globalization;
using Features._TheGame.DetachRate;
using Features._TheGame.Rails;
using Features.Framework.Core.Sdk;

public struct DynamicDifficultyData
{
    /// <summary>Seconds until the detach multiplier starts to fall back to 1.</summary>
    public float CoolTime;
}

/// <summary>Makes carts harder to throw off for a player who keeps derailing, until the derailing stops.</summary>
public sealed class DynamicDifficultySystem(ISdk sdk) : UpdateSystem
{
    private const string RemoteKey = "dynamic_difficulty";
    private const float NormalMultiplier = 1;

    private Query _rateChanges = null!;
    private Query _controls = null!;
    private Query _data = null!;

    // The multiplier aims at a straight line through these two points; rates are detaches a minute.
    private float _minMultiplier = 1;
    private float _maxMultiplier = 15;
    private float _minRate = 3;
    private float _maxRate = 20;

    private float _maxStep = 1;
    private float _coolTimeout = 20;
    private float _coolSpeed = 0.5f;

    public override void OnSystemSetup()
    {
        _rateChanges = World.Query().With<DetachRateChangedEvent>().Build();
        _controls = World.Query().With<CartSystemControl>().Build();
        _data = World.Query().With<DynamicDifficultyData>().Build();
        World.CreateEntity<DynamicDifficultyData>();
        sdk.GetRemoteConfig(OnGetRemoteConfig);
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_controls.TryFirst(out var control) || !_data.TryFirst(out var data))
            return;

        ref var multiplier = ref control.Get<CartSystemControl>().DetachMultiplier;
        ref var coolTime = ref data.Get<DynamicDifficultyData>().CoolTime;
        foreach (var change in _rateChanges)
        {
            // With the defaults, a rate of 11.5 gives a share of 0.5 and a target of 8, but a
            // multiplier of 1 only reaches 2, since one change moves it by at most _maxStep. A
            // rate below _minRate gives a target below 1, which Limit holds at 1.
            var share = (change.Get<DetachRateChangedEvent>().Rate - _minRate) / (_maxRate - _minRate);
            var target = float.Lerp(_minMultiplier, _maxMultiplier, share);
            multiplier = Limit(Scalar.MoveTowards(multiplier, target, _maxStep));
            coolTime = _coolTimeout;
        }

        if (Scalar.Approximately(multiplier, NormalMultiplier))
            return;

        // With the defaults, the fall starts 20 seconds after the last change and takes 0.5 a
        // second, so a multiplier of 8 needs 14 more seconds to reach 1.
        coolTime -= deltaTime;
        if (coolTime <= 0)
            multiplier = Limit(multiplier - _coolSpeed * deltaTime);
    }

    /// <summary>NaN for anything but a number with a full stop or a decimal comma.</summary>
    private static float Parse(string text) =>
        float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : float.NaN;

    /// <summary>
    /// The lower bound is applied last, so the result is at least 1 even if the configured maximum
    /// is smaller.
    /// </summary>
    private float Limit(float multiplier) => MathF.Max(MathF.Min(multiplier, _maxMultiplier), NormalMultiplier);

    private void OnGetRemoteConfig(IRemoteConfig? config)
    {
        if (config is null)
            return;

        // The fallback is the present settings in the same format, "1|15|3|20|1|20|0.5" at first,
        // so parsing it changes nothing. The invariant culture keeps the decimal point whatever
        // the device's language.
        var current = FormattableString.Invariant(
            $"{_minMultiplier}|{_maxMultiplier}|{_minRate}|{_maxRate}|{_maxStep}|{_coolTimeout}|{_coolSpeed}");
        var values = Array.ConvertAll(config.GetString(RemoteKey, current).Split('|'), Parse);
        // All seven values are taken or none: a missing, extra or unreadable one keeps the present
        // settings. Equal rates are refused because the share divides by their difference.
        if (values is [var least, var most, var minRate, var maxRate, var step, var timeout, var speed] &&
            values.All(float.IsFinite) && minRate != maxRate)
        {
            (_minMultiplier, _maxMultiplier, _minRate, _maxRate) = (least, most, minRate, maxRate);
            (_maxStep, _coolTimeout, _coolSpeed) = (step, timeout, speed);
        }
    }
}
