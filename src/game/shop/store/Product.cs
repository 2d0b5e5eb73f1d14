namespace PavokiLibs;

/// <summary>One product of the catalogue.</summary>
public sealed class Product
{
    /// <summary>The catalogue's name for it. A product key matches every name that contains it.</summary>
    public string productId = "";

    /// <summary>A <see cref="ProductKind"/>.</summary>
    public int _productType;

    public StoreId storeId = new();

    /// <summary>Shown while the store has given no price; may be empty.</summary>
    public string defaultPrice = "";
}

/// <summary>A product's id in each store. The store client uses only the second.</summary>
public sealed class StoreId
{
    public string AppleAppStore = "";
    public string GooglePlayStore = "";
}
