using RedeRirov.SupportLib;
using ZEdidaruvo.Analytics;
using static PavokiLibs.IAPUtilities;

namespace PavokiLibs;

/// <summary>The game's one client of the store: starts it, prices products and buys them by key. The selling screen grants.</summary>
public sealed partial class IAPManager : MonoSingleton<IAPManager>, IStoreClient
{
    private const float DefaultPriceDelay = 2;

    /// <summary>Covers the screen while the purchase of this store id is on its way.</summary>
    public static Action<string>? onStartPurchase;

    /// <summary>Ends the wait for this store id with the failure text.</summary>
    public static Action<string, string>? onPurchaseFail;

    /// <summary>Ends the wait for this store id, which the store has confirmed.</summary>
    public static Action<string>? instantHidePanelBuying;

    public IAPConstant.DebugType _debugType = IAPConstant.DebugType.Disable;
    public IAPCatalog _catalog = IAPCatalog.instance;

    /// <summary>Element i runs whenever catalogue product i is confirmed.</summary>
    public ActionNamable?[] _actions = [];

    private static IStoreSession? m_StoreController;
    private static IStoreExtensions? m_StoreExtensionProvider;

    public bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public IStoreSession? GetStoreController() => m_StoreController;

    public IStoreExtensions? GetExtensionProvider() => m_StoreExtensionProvider;

    /// <summary>By store id; none before the store has started.</summary>
    public StoreProduct? GetProduct(string? id) => string.IsNullOrEmpty(id) || !IsInitialized() ? null : m_StoreController!.FindProduct(id);

    public StoreProduct? GetProductByKey(string key) => GetProduct(_catalog.Matching(key).FirstOrDefault()?.storeId.GooglePlayStore);

    public ProductDetails? GetProductMetadata(string id) => GetProduct(id)?.Metadata;

    public void Init()
    {
        if (m_StoreController == null)
            InitializePurchasing();
    }

    public void InitializePurchasing()
    {
        DebugLog("Initialize Purchasing");
        if (IsInitialized())
        {
            DebugLog("Initialized !!!");
            return;
        }

        var listings = _catalog._products.Select(it => new ProductListing(it.storeId.GooglePlayStore, (ProductKind)it._productType));
        Services.Get<IStore>().Initialize([.. listings], this);
    }

    public void OnInitialized(IStoreSession controller, IStoreExtensions extensions)
    {
        DebugLog("Initialized: SUCCESS");
        (m_StoreController, m_StoreExtensionProvider) = (controller, extensions);
        UpdateLocalizePrice();
    }

    public void OnInitializeFailed(StoreStartFailure reason) => GoOnWithoutStore($"{reason}");

    public void OnInitializeFailed(StoreStartFailure reason, string message) => GoOnWithoutStore($"{reason}, message:{message}");

    protected override void Start()
    {
        IAPConstant.ENABLE_DEBUG = _debugType;
        UpdateListPriceText();
        Init();

        // A component starts only once its scene is fully loaded, so the overlay is there by now.
        DebugLog($"Loaded scene: {Scene.Name}");
        InstallOverlayHooks();
        AfterRealTime(DefaultPriceDelay, () =>
        {
            DebugLog($"IAP - needToUpdateLocalizePrice: {needToUpdateLocalizePrice}");
            ShowPricesIfUnfilled();
        });
    }

    private static void InstallOverlayHooks()
    {
        onStartPurchase = storeId =>
        {
            DebugLog("Start purchase");
            GameEventLog.sessionFlag = false;
            RestorePanel.I.ShowPurchase(storeId);
        };
        onPurchaseFail = (storeId, message) =>
        {
            TrackingManager.ShouldTrackIAP = false;
            DebugLog("Purchase fail");
            RestorePanel.I.EndPurchase(storeId, message);
        };
        instantHidePanelBuying = storeId => RestorePanel.I.EndPurchase(storeId);
    }

    private void GoOnWithoutStore(string reason)
    {
        DebugLog($"OnInitializeFailed InitializationFailureReason:{reason}");
        ShowPricesIfUnfilled();
    }
}
