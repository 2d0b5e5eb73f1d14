using PavokiLibs;

namespace PVKGameEvent;

/// <summary>Prices and buys the events' products through the game's store client.</summary>
public sealed class GEIAP_PavokiLibsAdapter : GEIAP_Adapter, IGameEventIAPManager
{
    public override IGameEventIAPManager InitDelegate() => this;

    public void UpdateLocalizationPrice(Text priceText, string purchaseID) => IAPManager.I?.SetPrice(priceText, purchaseID, "");

    public void PurchaseIAP(string purchaseID, Action onPurchaseSucceeded) => IAPManager.Buy(purchaseID, onPurchaseSucceeded);
}
