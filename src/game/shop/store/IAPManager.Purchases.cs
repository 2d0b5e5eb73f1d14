using ZEdidaruvo.Analytics;
using static PavokiLibs.IAPUtilities;

namespace PavokiLibs;

public sealed partial class IAPManager
{
    /// <summary>Set it right before <see cref="BuyProduct"/>, which takes it. It runs once, if that product is confirmed.</summary>
    public static Action? UICallback;

    /// <summary>By store id, since a confirmation may come long after the player has asked for something else.</summary>
    private readonly Dictionary<string, Buyer> _buyers = [];

    /// <summary>Completed with the store, and waiting in the work queue for their grant.</summary>
    private readonly List<Product> _undelivered = [];

    /// <summary>The whole request of a selling screen.</summary>
    public static void Buy(string key, Action onBought)
    {
        UICallback = onBought;
        I?.BuyProduct(key);
    }

    /// <summary>Starts a purchase of every product whose name contains the key.</summary>
    public void BuyProduct(string key)
    {
        foreach (var product in _catalog.Matching(key))
            BuyProductID(product.storeId.GooglePlayStore);
        UICallback = null;
    }

    public void BuyProductID(string id)
    {
        var onBought = UICallback;
        UICallback = null;
        TryStart(id, onBought == null ? null : new Buyer(onBought));
    }

    public PurchaseResult ProcessPurchase(StoreProduct purchase)
    {
        var id = purchase.Definition.Id;
        foreach (var (index, product) in _catalog._products.Index().Where(entry => entry.Item.storeId.GooglePlayStore == id))
        {
            _actions.ElementAtOrDefault(index)?.Invoke();
            instantHidePanelBuying?.Invoke(id);
            _buyers.Remove(id, out var buyer);
            _undelivered.Add(product);
            MainThreadDispatcher.Enqueue(() => Deliver(product, buyer));
            DebugLog($"Buy {id} success");
        }

        Report(id, purchase.Metadata);
        return PurchaseResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        DebugLog($"OnPurchaseFailed: FAIL. Product: '{product.Definition.Id}', PurchaseFailureReason: {reason}");
        onPurchaseFail?.Invoke(product.Definition.Id, IAPMessage.FAIL_PURCHASE);
        if (_buyers.Remove(product.Definition.Id, out var buyer) && buyer.Button.IsAlive())
            buyer.Button.Fail();
    }

    internal bool TryBuyFor(StoreButton button) =>
        _catalog.Matching(button.ProductKey).FirstOrDefault() is { } product
        && TryStart(product.storeId.GooglePlayStore, new Buyer(button.Complete, button));

    // The store will not deliver these again.
    protected override void OnAppQuit() => _undelivered.ForEach(UnclaimedPurchases.Add);

    private static void Report(string id, ProductDetails details)
    {
        try
        {
            var price = (float)details.Price;
            PurchasedSpendHistory.AddData(new Price(price, details.CurrencyCode));
            TrackingManager.I.TrackIAPAppsflyer(details.CurrencyCode, details.Price);
            GameEventLog.InAppPurchaseEvent(details.Title, id, price, details.CurrencyCode, price);
        }
        catch (Exception exception)
        {
            Services.Get<ICrashReporter>().LogException(exception);
        }
    }

    private bool TryStart(string id, Buyer? buyer)
    {
        DebugLog($"BuyProductID: {id}");
        if (GetProduct(id) is not { IsAvailable: true } product)
        {
            TrackingManager.ShouldTrackIAP = false;
            DebugLog(IsInitialized()
                ? "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"
                : "BuyProductID FAIL. Not initialized.");
            return false;
        }

        if (buyer != null)
            _buyers[id] = buyer;
        TrackingManager.ShouldTrackIAP = true;
        DebugLog($"Purchasing product asychronously: '{id}'");
        onStartPurchase?.Invoke(id);
        m_StoreController!.StartPurchase(product);
        return true;
    }

    private void Deliver(Product product, Buyer? buyer)
    {
        _undelivered.Remove(product);
        if (buyer is null or { Button.IsDestroyed: true })
            UnclaimedPurchases.Add(product);
        else
            buyer.OnBought();
    }

    /// <summary>Who waits for a product: a screen's callback, or a store button for as long as it lives.</summary>
    private sealed record Buyer(Action OnBought, StoreButton? Button = null);
}
