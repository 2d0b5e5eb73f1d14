namespace PVKGameEvent;

/// <summary>Prices and buys the events' products through the game's store client.</summary>
public sealed class GEIAP_PavokiLibsAdapter : GEIAP_Adapter, IGameEventIAPManager
{
    public override IGameEventIAPManager InitDelegate() => this;

    public void UpdateLocalizationPrice(Text priceText, string purchaseID)
    {
        // PENDING(shop): IAPManager.SetPrice(priceText, purchaseID, "");
    }

    public void PurchaseIAP(string purchaseID, Action onPurchaseSucceeded)
    {
        // PENDING(shop): IAPManager.UICallback = onPurchaseSucceeded; IAPManager.BuyProduct(purchaseID);
    }
}
