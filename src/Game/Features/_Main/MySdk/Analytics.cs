/*
 * Passes game events on to four reporting services, reshaping each event to suit the service that
 * receives it. Activate has to run first, as it starts device analytics; Initialize then opens the
 * event-analytics session, after which the report methods can be called in any order. The class
 * keeps no state between reports: the services are looked up through the current runtime at each
 * use, and the one lasting trace is a preference that marks the first launch. Purchases take the
 * longest path, since their receipt is unpacked from nested JSON before the revenue is sent.
 */
namespace Features._Main.MySdk;

using System.Globalization;
using System.Text.Json;
using Features.Framework.Core.Sdk;
using Trundle.Services;
using Trundle.Services.Analytics;

/// <summary>Fans each report out to the analytics and attribution services that take its kind.</summary>
public sealed class Analytics : IAnalytics
{
    private const string FirstLaunchKey = "AnalyticsFirstLaunchKey";
    private const string AdCurrency = "USD";
    private const int CentsPerUnit = 100;
    private const int MicrosPerUnit = 1_000_000;

    private static OutsideServices Services => Runtime.Current.Services;

    /// <summary>Runs once, before the first scene loads.</summary>
    public static void Activate()
    {
        var preferences = Runtime.Current.Preferences;
        // Read before the key is written below: the first launch passes false and later ones true.
        // Were the write to come first, a first launch would also pass true.
        var firstActivationIsUpdate = preferences.HasKey(FirstLaunchKey);
        Services.DeviceAnalytics.Activate(Services.Settings.DeviceAnalyticsKey, firstActivationIsUpdate);
        preferences.SetInt(FirstLaunchKey, 1);
    }

    public void Initialize()
    {
        Services.EventAnalytics.Initialize();
        Services.EventAnalytics.StartSession();
    }

    public void ProgressStart(int level) => ReportProgress(ProgressionStatus.Start, level);

    public void ProgressEnd(int level) => ReportProgress(ProgressionStatus.Complete, level);

    public void Design(string eventName, Dictionary<string, object>? parameters = null)
    {
        Services.EventAnalytics.Design(eventName, null, parameters);
        Services.DeviceAnalytics.Event(eventName, parameters is null ? null : EventFile.ToJson(parameters));
        // The dictionary travels as a single entry named "params", not as one entry per key. An
        // event called "shop:open" arrives here as "shop_open", while the two services above get
        // the name unchanged.
        Services.ProductAnalytics.Event(Flatten(eventName), parameters is null ? [] : [("params", parameters)]);
    }

    public void Design(string eventName, float value, Dictionary<string, object>? parameters = null)
    {
        Services.EventAnalytics.Design(eventName, value, parameters);

        var withValue = parameters ?? [];
        withValue["value"] = value;
        Services.DeviceAnalytics.Event(eventName, EventFile.ToJson(withValue));

        (string, object) typedValue = ("value", (double)value);
        // The number goes first as an entry of its own, widened to double, so it can be read
        // without opening "params".
        Services.ProductAnalytics.Event(
            Flatten(eventName),
            parameters is null ? [typedValue] : [typedValue, ("params", parameters)]);
    }

    public void GameplayState(bool active) => Log.Info($"Gameplay State {active}");

    public void IapPurchase(IAPProductInfo productInfo, IAPPurchaseResult purchaseResult)
    {
        // The transaction id is also the deduplication id, so a second report of the same
        // transaction carries the same id.
        var purchase = new AttributedPurchase(
            Services.Settings.PurchaseEventToken,
            (double)productInfo.PriceAmount,
            productInfo.CurrencyCode,
            productInfo.ProductId,
            purchaseResult.PurchaseToken,
            purchaseResult.TransactionId,
            DeduplicationId: purchaseResult.TransactionId);
        // The outcome comes back through LogVerification, which only logs it; the revenue report
        // below doesn't depend on it.
        Services.Attribution.VerifyAndTrack(purchase, LogVerification);

        // A price of 2.50 becomes 2,500,000 micros; the cast drops whatever is smaller than one
        // micro.
        var micros = (long)(productInfo.PriceAmount * MicrosPerUnit);
        Log.Info("Receipt received");
        Services.DeviceAnalytics.Revenue(micros, productInfo.CurrencyCode, ParseReceipt(purchaseResult.Receipt));
    }

    public void ReportUserProfileParam(string name, double value)
    {
        Services.DeviceAnalytics.SetProfileNumber(name, value);
        // This service takes text, so the invariant culture keeps 1.5 as "1.5" even where the
        // device's culture writes a decimal comma.
        Services.ProductAnalytics.SetUserProperty(name, value.ToString("G", CultureInfo.InvariantCulture));
    }

    public void ReportUserProfileParam(string name, string? value)
    {
        Services.DeviceAnalytics.SetProfileText(name, value);
        Services.ProductAnalytics.SetUserProperty(name, value);
    }

    public void Rewarded() =>
        Services.EventAnalytics.Ad(AdAction.RewardReceived, AdType.RewardedVideo, "yandex", "place");

    /// <summary>Reports one paid impression; the revenue is in US dollars.</summary>
    public void AdRevenue(double revenue, string networkName, string unitName, string adFormat, string placement)
    {
        Services.ProductAnalytics.Event(
            "ad_impression",
            ("ad_platform", Services.Settings.MediationPlatform),
            ("ad_source", networkName),
            ("ad_unit_name", unitName),
            ("ad_format", adFormat),
            ("value", revenue),
            ("currency", AdCurrency));
        Services.Attribution.AdRevenue(
            Services.Settings.MediationSource, revenue, AdCurrency, networkName, unitName, placement);
        Services.EventAnalytics.Business(
            AdCurrency, (int)(revenue * CentsPerUnit), "ad_revenue", networkName, adFormat);
    }

    /// <summary>
    /// Levels are padded to three digits, so 7 gives "level-007" and names sort in level order up
    /// to 999; 1234 keeps its four digits.
    /// </summary>
    private static void ReportProgress(ProgressionStatus status, int level) =>
        Services.EventAnalytics.Progression(status, "world-01", FormattableString.Invariant($"level-{level:000}"));

    /// <summary>The product-analytics service has no hierarchical names.</summary>
    private static string Flatten(string eventName) => eventName.Replace(':', '_');

    private static void LogVerification(Verification verification)
    {
        Log.Info("Verification status: " + verification.Status);
        Log.Info("Code: " + verification.Code);
        Log.Info("Message: " + verification.Message);
    }

    /// <summary>
    /// Unwraps two layers: the receipt's "Payload" is itself JSON that holds "signature" and
    /// "json". If either is missing the result is null, and the revenue is still reported, without
    /// a signed receipt.
    /// </summary>
    private static SignedReceipt? ParseReceipt(string? receipt)
    {
        var payload = ReadText(receipt, "Payload");
        return ReadText(payload, "signature") is { } signature && ReadText(payload, "json") is { } data
            ? new SignedReceipt(signature, data)
            : null;
    }

    private static string? ReadText(string? json, string key)
    {
        if (string.IsNullOrEmpty(json))
            return null;

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            // TryGetProperty throws on anything but an object, hence the check of the kind first.
            // ToString gives a string's own text but a nested object's JSON, so "Payload" can be
            // read in either form.
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var entry)
                ? entry.ToString()
                : null;
        }
        catch (JsonException)
        {
            // Malformed text counts as a missing key, so a bad receipt cannot stop the purchase
            // report.
            return null;
        }
    }
}
