/*
 * Writes prices into texts, from the store if it knows the product and from the catalogue's
 * defaults otherwise. UpdateLocalizePrice covers only the texts that UpdateListPriceText last
 * collected, so that must run first. ShowPricesIfUnfilled does nothing once such a pass has been
 * made.
 */
using static PavokiLibs.IAPUtilities;

namespace PavokiLibs;

public sealed partial class IAPManager
{
    private IAPPriceText[] _iapPriceTexts = [];
    private bool needToUpdateLocalizePrice = true;

    public void UpdateListPriceText() => _iapPriceTexts = [.. Scene.FindAll<IAPPriceText>(includeInactive: true)];

    public void UpdateLocalizePrice()
    {
        needToUpdateLocalizePrice = false;
        DebugLog("IAP - UpdateLocalizePrice");
        foreach (var priceText in _iapPriceTexts)
            SetPrice(priceText.TextPrice, priceText.Id, "");
    }

    /// <summary>Writes the store's price of the last product that matches, else its default price; with neither the text stays.</summary>
    public void SetPrice(Text text, string key, string additionText)
    {
        DebugLog($"IAP - SetPrice: key {key}, default:{text.Value}");
        // The key need only be part of an id, so several products can match, and the last in
        // catalogue order counts.
        var product = _catalog.Matching(key).LastOrDefault();
        if (GetProduct(product?.storeId.GooglePlayStore) is { } onSale)
        {
            text.Value = additionText + onSale.Metadata.PriceText;
            DebugLog($", new price:{text.Value}");
            return;
        }

        // The pattern also fails when no product matched, so the text is then left alone.
        if (product is { defaultPrice.Length: > 0 })
            text.Value = additionText + product.defaultPrice;
        DebugLog($", set default price:{text.Value}");
    }

    private void ShowPricesIfUnfilled()
    {
        if (needToUpdateLocalizePrice)
            UpdateLocalizePrice();
    }
}
