namespace Marrowfen.Platform;

/// <summary>How often a product can be bought.</summary>
public enum ProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>Why the store did not start.</summary>
public enum StoreStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotRecognised,
}

/// <summary>Why nothing was bought.</summary>
public enum PurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Other,
}

/// <summary>What the game says of a confirmed purchase. One that is not complete is delivered again at the next launch.</summary>
public enum PurchaseResult
{
    Complete,
    Pending,
}

/// <summary>A product that the game asks the store for, by its id in that store.</summary>
public sealed record ProductListing(string Id, ProductKind Kind);

/// <summary>A product as the store shows it to this player, in their language and currency.</summary>
public sealed record ProductDetails(string Title, string Description, string PriceText, decimal Price, string CurrencyCode);

/// <summary>A product that the store knows.</summary>
public sealed record StoreProduct(ProductListing Definition, ProductDetails Metadata, bool IsAvailable);
