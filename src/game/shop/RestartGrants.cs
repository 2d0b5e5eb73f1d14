using ZEdidaruvo.Ads;
using static PavokiLibs.UnclaimedPurchases;
using BlackFriday = Features.EventOfferBlackFriday2022.StateEventOffer;
using Christmas = NewFeature.EventOfferXmas2022.StateEventOffer;
using Halloween = NewFeature.EventOfferHalloween2022;
using Old = EventOfferOld.StateEventOffer;

/// <summary>What each product of the shop and the offers gives when no screen is waiting for it.</summary>
public static class RestartGrants
{
    public static void RegisterAll()
    {
        foreach (var (key, goods) in ShopGoods.ByKey.Where(product => product.Key != ProductKeys.Beginner))
            Register(key, goods.Grant);
        Register(ProductKeys.Beginner, () =>
        {
            SpecialOfferController.MarkBeginnerBought();
            ShopGoods.Beginner.Grant();
        });

        // Without coins: nothing tells whether it was bought as the special offer.
        Register(ProductKeys.RemoveAds, () => AdsManager.I.PurchaseRemoveAds());
        Register(ProductKeys.PiggyBank, PiggyBankController.PayOut);

        RegisterPack(ProductKeys.EventOffer02, 0, Christmas.Pack);
        RegisterHalloweenPack(ProductKeys.HalloweenTreat, Halloween.StateEventOffer.FirstPaidPack);
        RegisterHalloweenPack(ProductKeys.HalloweenFeast, Halloween.StateEventOffer.SecondPaidPack);
        RegisterPack(ProductKeys.BlackFriday, BlackFriday.TotalPack, BlackFriday.Pack);
        RegisterPack(ProductKeys.HolidayOffer, Old.Finished, Old.Pack);
        RegisterPack(ProductKeys.ChristmasBasic, Old.HalfWay, Old.ChristmasBasic);
        RegisterPack(ProductKeys.ChristmasSanta, Old.Finished, Old.ChristmasSanta, Old.UnlockChristmasObjects);
    }

    private static void RegisterHalloweenPack(string key, int pack) =>
        RegisterPack(key, pack, Halloween.EventOfferPackData.instance.PackDatas[pack].ToGoods());

    // A campaign's progress is filed under its remote text, so it waits for that.
    private static void RegisterPack(string key, int progress, Goods goods, Action? extra = null) => Register(key, () =>
    {
        if (!FirebaseRemoteConfigMgr.isFinish)
            return false;
        Campaign.Reach(progress);
        goods.Grant();
        extra?.Invoke();
        return true;
    });
}
