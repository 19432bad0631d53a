namespace Features.Framework.Core.Sdk;

/// <summary>Reports on how the game is played. Every call returns at once and never fails.</summary>
public interface IAnalytics
{
    void ProgressStart(int level);

    void ProgressEnd(int level);

    void Design(string eventName, Dictionary<string, object>? parameters = null);

    void Design(string eventName, float value, Dictionary<string, object>? parameters = null);

    void GameplayState(bool active);

    void IapPurchase(IAPProductInfo productInfo, IAPPurchaseResult purchaseResult);

    void ReportUserProfileParam(string name, double value);

    void ReportUserProfileParam(string name, string? value);
}
