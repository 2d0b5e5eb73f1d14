using System.Text.Json.Nodes;

namespace PavokiLibs;

/// <summary>Everything that the game sells, in catalogue order.</summary>
public sealed class IAPCatalog
{
    private const string ProductFile = "IAPProductCatalog.json";
    private const string PriceFile = "default-prices.json";

    /// <summary>The text that was last converted into <see cref="_products"/>.</summary>
    public string jsonCalalog = "";

    public Product[] _products = [];

    /// <summary>The game's own catalogue: the stores' product list, with the prices to show until a store answers.</summary>
    public static IAPCatalog instance => field ??= LoadShipped();

    /// <summary>The products whose name contains the key.</summary>
    public IEnumerable<Product> Matching(string key) =>
        _products.Where(product => product.productId.Contains(key, StringComparison.Ordinal));

    public void UpdateProductList()
    {
        if (ShippedText.Find(ProductFile) is not { } text)
        {
            Log.Warning($"{ProductFile} not found");
            return;
        }

        jsonCalalog = text;
        ReadAndConvertToProducts();
    }

    public void ReadAndConvertToProducts()
    {
        if (GameJson.ParseObject(jsonCalalog)?["products"] is JsonArray products)
            _products = [.. products.OfType<JsonObject>().Select(ToProduct)];
    }

    private static Product ToProduct(JsonObject entry) => new()
    {
        productId = $"{entry["id"]}",
        _productType = (int?)entry["type"] ?? 0,
        storeId = new() { AppleAppStore = $"{entry["storeIDs"]?[0]?["id"]}", GooglePlayStore = $"{entry["storeIDs"]?[1]?["id"]}" },
    };

    private static IAPCatalog LoadShipped()
    {
        var catalog = new IAPCatalog();
        catalog.UpdateProductList();
        var prices = ShippedText.Load<Dictionary<string, string>>(PriceFile);
        foreach (var product in catalog._products)
            product.defaultPrice = prices.GetValueOrDefault(product.productId, "");
        return catalog;
    }
}
