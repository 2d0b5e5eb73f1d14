/*
 * Connects each product to what its purchase grants. An OnBuy method passes a product key and an
 * OnBought handler to the store client, and the handler looks up the goods and ends in Give.
 * Purchases that remove an offer also update the ad service or the special offer first. A handler
 * may run after the shop has closed, so Give checks IsExited to decide whether to finish the work
 * itself or leave it to OnExit.
 */
using PavokiLibs;
using SocialServices.Screens;
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

public sealed partial class StateShop
{
    public void OnBuyBeginner() => IAPManager.Buy(ProductKeys.Beginner, OnBoughtBeginner);
    public void OnBuyMaster() => IAPManager.Buy(ProductKeys.Master, OnBoughtMaster);
    public void OnBuySuper() => IAPManager.Buy(ProductKeys.Super, OnBoughtSuper);
    public void OnBuyMega() => IAPManager.Buy(ProductKeys.Mega, OnBoughtMega);
    public void OnBuyGiant() => IAPManager.Buy(ProductKeys.Giant, OnBoughtGiant);
    public void OnBuyLegendary() => IAPManager.Buy(ProductKeys.Legend, OnBoughtLegendary);
    public void OnBuyPack01() => IAPManager.Buy(ProductKeys.Pack1, OnBoughtPack01);
    public void OnBuyPack02() => IAPManager.Buy(ProductKeys.Pack2, OnBoughtPack02);
    public void OnBuyPack03() => IAPManager.Buy(ProductKeys.Pack3, OnBoughtPack03);
    public void OnBuyPack04() => IAPManager.Buy(ProductKeys.Pack4, OnBoughtPack04);
    public void OnBuyPack05() => IAPManager.Buy(ProductKeys.Pack5, OnBoughtPack05);
    public void OnBuyPack06() => IAPManager.Buy(ProductKeys.Pack6, OnBoughtPack06);
    public void OnBuyNoAds() => IAPManager.Buy(ProductKeys.RemoveAds, OnBoughtNoAds);
    /// <summary>
    /// Buys the same product as OnBuyNoAds. The handler makes the difference: this one adds the 200
    /// bonus coins.
    /// </summary>
    public void OnBuyRemoveAdSpecial() => IAPManager.Buy(ProductKeys.RemoveAds, OnBoughtSpecialNoAds);

    public void OnBoughtMaster() => OnBought(ProductKeys.Master);
    public void OnBoughtSuper() => OnBought(ProductKeys.Super);
    public void OnBoughtMega() => OnBought(ProductKeys.Mega);
    public void OnBoughtGiant() => OnBought(ProductKeys.Giant);
    public void OnBoughtLegendary() => OnBought(ProductKeys.Legend);
    public void OnBoughtPack01() => OnBought(ProductKeys.Pack1);
    public void OnBoughtPack02() => OnBought(ProductKeys.Pack2);
    public void OnBoughtPack03() => OnBought(ProductKeys.Pack3);
    public void OnBoughtPack04() => OnBought(ProductKeys.Pack4);
    public void OnBoughtPack05() => OnBought(ProductKeys.Pack5);
    public void OnBoughtPack06() => OnBought(ProductKeys.Pack6);

    public void OnBoughtBeginner()
    {
        SpecialOfferController.MarkBeginnerBought();
        TrackingManager.I.TrackEvent("boughtBeginnerSpecial", "location", "sceneShop");
        SpecialOfferController.I.ResetSepecialOffer();
        // Marked as coming from the special offer, so that the card leaves the list when the coin
        // animation ends.
        OnBought(ShopGoods.Beginner, isFromSpecial: true);
    }

    public void OnBoughtNoAds()
    {
        RemoveAds();
        // Called directly because no coins are granted here, so there is no animation that would
        // update the list at its end.
        AfterBoughSpecialPack();
        // Empty goods still pass through Give, which sees to the cloud save.
        OnBought(new Goods(0));
    }

    public void OnBoughtSpecialNoAds()
    {
        RemoveAds();
        OnBought(ShopGoods.RemoveAdsBonus, isFromSpecial: true);
        GameManager.I.EnableRemoveAds(false);
    }

    public void OnClickRemoveAdShop() => TrackingManager.I.TrackEvent("clickButton", "name", "removeAdShop");

    public void OnClickRemoveAdSpecialShop() => TrackingManager.I.TrackEvent("clickButton", "name", "removeAdSpecialShop");

    private static void RemoveAds()
    {
        AdsManager.I.PurchaseRemoveAds();
        SpecialOfferController.I.ResetSepecialOffer();
    }

    private void OnBought(string key) => OnBought(ShopGoods.ByKey[key]);

    private void OnBought(Goods goods, bool isFromSpecial = false)
    {
        RestorePanel.I.InstantHide();
        Give(goods, isFromSpecial);
    }

    /// <summary>
    /// The goods are granted first and in full, and the animation only pictures them. If Pack1 is
    /// delivered after the shop has closed, its 150 coins are added, the counters and screens
    /// behind are refreshed and the data is pushed at once.
    /// </summary>
    private void Give(Goods goods, bool isFromSpecial = false)
    {
        goods.Grant();
        if (IsExited)
        {
            // No closing is left to do these.
            UpdateCoinParts();
            Home.UpdateCoinQuanlity();
            RefreshScreensBehind();
            SocialAccountData.PushPlayerDataToServer();
            return;
        }

        // Leaves the push to OnExit, so several purchases in one visit cause one push on closing.
        IsPushData = true;
        // Goods without coins leave the counter as it is, so nothing needs to fly.
        if (goods.Coins > 0)
            DoAnimIncreaseGem(goods.Coins, isFromSpecial);
    }
}
