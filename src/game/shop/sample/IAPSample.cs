/*
 * Prices two products in Start and buys them on a tap. A purchase reports back in two ways:
 * through the one-time UICallback that OnBuyProduct sets, and through the two success methods,
 * which IAPSampleTemplate binds to the products as actions of the store client.
 */
using ZEdidaruvo;
using ZEdidaruvo.Ads;

namespace PavokiLibs;

/// <summary>Shows how a screen prices and buys a product. It only logs what a real one would grant.</summary>
public sealed class IAPSample : Component
{
    public const string RemoveAdKey = "remove_ad";
    public const string CoinsKey = "100_coin";

    public Text RemoveAdPrice = null!, CoinsPrice = null!;

    public void OnBuyProduct(string id)
    {
        IAPManager.UICallback = id switch
        {
            RemoveAdKey => () => Log.Info("OnBuyRemoveAdSuccessCallbackUI"),
            CoinsKey => () => Log.Info("OnBuy100CoinSuccessCallbackUI"),
            _ => null,
        };
        // An unknown id has replaced the callback with null, so nothing is bought and no earlier
        // callback is left waiting.
        if (IAPManager.UICallback != null)
            IAPManager.I?.BuyProduct(id);
    }

    public void OnBuyRemoveAdSuccess() => MainThreadDispatcher.Enqueue(() => Log.Info("OnBuyRemoveAdSuccess"));

    public void OnBuy100CoinSuccess() => MainThreadDispatcher.Enqueue(() => Log.Info("OnBuy100CoinSuccess"));

    protected override void Awake()
    {
        AdsManager.I.RegisterSaveData();
        SaveGameManager.I.Load();
    }

    protected override void Start()
    {
        IAPManager.I?.SetPrice(RemoveAdPrice, RemoveAdKey, "");
        IAPManager.I?.SetPrice(CoinsPrice, CoinsKey, "");
    }
}
