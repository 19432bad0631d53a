namespace Trundle.Services.Analytics;

/// <summary>A store's proof of a purchase.</summary>
public sealed record SignedReceipt(string Signature, string Data);

/// <summary>Stands in for a service of events, profiles and revenue. Keys and receipts stay out of its file.</summary>
public sealed class DeviceAnalytics(EventFile file)
{
    public void Activate(string apiKey, bool firstActivationIsUpdate) =>
        file.Write("activate", new { hasKey = apiKey.Length > 0, firstActivationIsUpdate });

    public void Event(string name, string? json) => file.Write("event", new { name, json });

    public void SetProfileNumber(string name, double value) => file.Write("profile", new { name, value });

    public void SetProfileText(string name, string? value) => file.Write("profile", new { name, value });

    public void Revenue(long micros, string? currency, SignedReceipt? receipt) =>
        file.Write("revenue", new { micros, currency, hasReceipt = receipt is not null });
}
