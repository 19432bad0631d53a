/*
 * Records ad revenue and purchases in an event file, and answers each purchase check with a fixed
 * verdict through a callback.
 */
namespace Trundle.Services.Analytics;

public sealed record AttributedPurchase(
    string EventToken,
    double Revenue,
    string? Currency,
    string ProductId,
    string? PurchaseToken,
    string? TransactionId,
    string? DeduplicationId);

public sealed record Verification(string Status, int Code, string Message);

/// <summary>Stands in for a service that credits revenue to campaigns. Tokens stay out of its file.</summary>
public sealed class Attribution(EventFile file)
{
    public void AdRevenue(
        string source, double revenue, string currency, string network, string unit, string placement) =>
        file.Write("ad_revenue", new { source, revenue, currency, network, unit, placement });

    public void VerifyAndTrack(AttributedPurchase purchase, Action<Verification> onVerified)
    {
        // Lists the fields one by one instead of passing the whole purchase, which keeps
        // EventToken and PurchaseToken out.
        file.Write("purchase", new
        {
            purchase.Revenue,
            purchase.Currency,
            purchase.ProductId,
            purchase.TransactionId,
            purchase.DeduplicationId,
        });
        // The status is "not_verified" with code 0 whatever the purchase holds, so callers must
        // not wait for another one.
        Reply.Later(() => onVerified(new Verification("not_verified", 0, "The purchase is simulated")));
    }
}
