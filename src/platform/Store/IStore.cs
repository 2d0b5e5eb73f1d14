namespace Marrowfen.Platform;

/// <summary>The platform's in-app purchase service. It calls its listener on the main thread.</summary>
public interface IStore
{
    /// <summary>Once it has started, the store delivers every paid purchase that an earlier launch did not complete.</summary>
    void Initialize(IReadOnlyList<ProductListing> products, IStoreClient listener);
}

/// <summary>A store that has started.</summary>
public interface IStoreSession
{
    StoreProduct? FindProduct(string id);

    void StartPurchase(StoreProduct product);
}

/// <summary>What is particular to one store.</summary>
public interface IStoreExtensions
{
    string StoreName { get; }
}

/// <summary>Hears the store's answers.</summary>
public interface IStoreClient
{
    void OnInitialized(IStoreSession controller, IStoreExtensions extensions);

    void OnInitializeFailed(StoreStartFailure reason);

    void OnInitializeFailed(StoreStartFailure reason, string message);

    PurchaseResult ProcessPurchase(StoreProduct purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}
