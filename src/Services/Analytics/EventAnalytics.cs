/*
 * Writes each analytics call to an event file as a kind with its fields. No method keeps state or
 * checks its input, so nothing here enforces an order: a Design call before Initialize is written
 * all the same.
 */
namespace Trundle.Services.Analytics;

public enum ProgressionStatus
{
    Start,
    Complete,
}

public enum AdAction
{
    RewardReceived,
}

public enum AdType
{
    RewardedVideo,
}

/// <summary>Stands in for a service of design, progression, business and ad events.</summary>
public sealed class EventAnalytics(EventFile file)
{
    public void Initialize() => file.Write("initialize");

    public void StartSession() => file.Write("session");

    /// <summary>
    /// A null value or null fields are passed on as they are, not left out.
    /// </summary>
    public void Design(string name, float? value, Dictionary<string, object>? fields) =>
        file.Write("design", new { name, value, fields });

    public void Progression(ProgressionStatus status, string world, string level) =>
        file.Write("progression", new { status, world, level });

    public void Business(string currency, int cents, string itemType, string itemId, string cartType) =>
        file.Write("business", new { currency, cents, itemType, itemId, cartType });

    public void Ad(AdAction action, AdType type, string network, string placement) =>
        file.Write("ad", new { action, type, network, placement });
}
