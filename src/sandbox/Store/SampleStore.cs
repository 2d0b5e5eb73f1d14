namespace Marrowfen.Sandbox;

/// <summary>How the sample store answers a purchase.</summary>
public enum StoreMode
{
    /// <summary>The player chooses on the purchase sheet.</summary>
    Ask,
    Ok,
    Cancel,
    Decline,

    /// <summary>Nothing is paid, and no answer ever comes.</summary>
    Silent,

    /// <summary>Paid at once, and confirmed through <see cref="SampleStore.LateReplies"/>.</summary>
    Late,
}

/// <summary>A store that charges nothing. It keeps a paid purchase, across launches, until the game has completed it.</summary>
public sealed class SampleStore : IStore, IStoreSession, IStoreExtensions
{
    private const string UnfinishedKey = "Sandbox_UnfinishedPurchases";

    /// <summary>Longer than the game waits for an answer.</summary>
    private const float LateSeconds = 40;

    private Dictionary<string, StoreProduct> _products = [];
    private IStoreClient _listener = null!;

    public StoreMode Mode { get; set; }

    public ReplyQueue Replies { get; } = new();

    public ReplyQueue LateReplies { get; } = new() { Delay = LateSeconds };

    /// <summary>What is on sale, by store id. It is read as the store starts.</summary>
    public Dictionary<string, ProductDetails> Shelf { get; } = SampleShelf.Stock();

    /// <summary>The store ids of the purchases that the game has started.</summary>
    public Recent<string> Asked { get; } = new();

    public string StoreName => "Sample store";

    private static List<string> Unfinished
    {
        get => [.. Prefs.GetString(UnfinishedKey).Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        set => Prefs.SetString(UnfinishedKey, string.Join(' ', value));
    }

    public void Initialize(IReadOnlyList<ProductListing> products, IStoreClient listener)
    {
        _listener = listener;
        Replies.Post(
            () => Open(products),
            whenOffline: () => listener.OnInitializeFailed(StoreStartFailure.PurchasingUnavailable, "The store cannot be reached."));
    }

    public StoreProduct? FindProduct(string id) => _products.GetValueOrDefault(id);

    public void StartPurchase(StoreProduct product)
    {
        Asked.Add(product.Definition.Id);
        var mode = Mode;
        Replies.Post(() => Answer(product, mode), whenOffline: () => FailOffline(product));
    }

    private void Open(IReadOnlyList<ProductListing> products)
    {
        _products = products
            .Where(listing => Shelf.ContainsKey(listing.Id))
            .ToDictionary(listing => listing.Id, listing => new StoreProduct(listing, Shelf[listing.Id], IsAvailable: true));
        if (_products.Count == 0)
        {
            _listener.OnInitializeFailed(StoreStartFailure.NoProductsAvailable);
            return;
        }

        _listener.OnInitialized(this, this);
        foreach (var product in Unfinished.Select(FindProduct).OfType<StoreProduct>())
            Confirm(product);
    }

    private void Answer(StoreProduct product, StoreMode mode)
    {
        switch (mode)
        {
            case StoreMode.Ask:
                PurchaseSheet.Open(product.Metadata, buys => Answer(product, buys ? StoreMode.Ok : StoreMode.Cancel));
                break;
            case StoreMode.Ok or StoreMode.Late when !Device.IsOnline:
                FailOffline(product);
                break;
            case StoreMode.Ok or StoreMode.Late:
                Unfinished = [.. Unfinished, product.Definition.Id];
                (mode == StoreMode.Late ? LateReplies : Replies).Post(() => Confirm(product));
                break;
            case StoreMode.Cancel:
                _listener.OnPurchaseFailed(product, PurchaseFailure.UserCancelled);
                break;
            case StoreMode.Decline:
                _listener.OnPurchaseFailed(product, PurchaseFailure.PaymentDeclined);
                break;
        }
    }

    private void Confirm(StoreProduct product)
    {
        if (_listener.ProcessPurchase(product) != PurchaseResult.Complete)
            return;
        var unfinished = Unfinished;
        unfinished.Remove(product.Definition.Id);
        Unfinished = unfinished;
    }

    private void FailOffline(StoreProduct product) => _listener.OnPurchaseFailed(product, PurchaseFailure.PurchasingUnavailable);
}
