/*
 * Compares currency and language codes with fixed lists and keeps no state.
 */
namespace Features.Gameplay.Iap.Sdk;

using System.Globalization;
using Features.Framework.Core.Sdk;

/// <summary>Tells whether a price or the interface language belongs to Russia's payment region.</summary>
public static class CurrencyDetector
{
    /// <summary>
    /// The match is exact and case-sensitive, so "rub" gives false. Null, and so a missing product,
    /// gives false too.
    /// </summary>
    public static bool IsRussianUser(string? currencyCode) =>
        currencyCode is "RUB" or "RUR" or "BYN" or "KZT" or "KGS" or "UZS";

    public static bool IsRussianUser(IAPProductInfo? productInfo) => IsRussianUser(productInfo?.CurrencyCode);

    public static bool IsRussianLocale() =>
        CultureInfo.CurrentUICulture.TwoLetterISOLanguageName is "ru" or "be" or "kk" or "ky" or "uz";

    public static string[] GetPaymentServiceCurrencies() => ["RUB", "BYN", "KZT", "KGS", "UZS"];
}
