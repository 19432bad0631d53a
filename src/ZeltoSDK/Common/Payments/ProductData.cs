/*
 * Describes a product whose price is held both as an integer and as a float, and formats either
 * one with the currency.
 */
namespace ZeltoGames.SDK.Common;

public sealed record ProductData(string Tag, int PriceInteger, float PriceFloat, string Currency)
{
    public ProductData(string tag, int price, string currency) : this(tag, price, price, currency)
    {
    }

    /// <summary>
    /// The cast drops the fraction: 4.99 gives a PriceInteger of 4.
    /// </summary>
    public ProductData(string tag, float price, string currency) : this(tag, (int)price, price, currency)
    {
    }

    public string GetFullPriceInteger(int addition = 0) => $"{PriceInteger + addition} {Currency}";

    public string GetFullPriceFloat(float addition = 0) => $"{PriceFloat + addition} {Currency}";
}
