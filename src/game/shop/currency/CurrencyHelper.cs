using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>Converts what the player has spent, in whatever currencies, to US dollars.</summary>
public static class CurrencyHelper
{
    /// <summary>Units of each currency that one US dollar buys; empty until the remote values are read.</summary>
    public static Dictionary<string, float> currencyRates = [];

    public static void UpdateCurrencyList() => InitData(GameJson.ParseObject(FirebaseRemoteConfigMgr.currencyRateData));

    public static void InitData(JsonObject? json)
    {
        currencyRates = [];
        foreach (var (code, value) in json ?? [])
        {
            // A rate of zero would turn any purchase into an infinite spend.
            if (float.TryParse(value?.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && rate > 0)
                currencyRates[code] = rate;
        }
    }

    /// <summary>The dollar total of the spend history; prices in currencies without a rate are skipped.</summary>
    public static float CheckAndConvertToUSD() => PurchasedSpendHistory.Ins.Prices
        .Sum(price => currencyRates.TryGetValue(price.CurrencyCode, out var rate) ? price.ProductPrice / rate : 0);
}
