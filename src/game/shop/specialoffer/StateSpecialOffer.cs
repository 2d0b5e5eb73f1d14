/*
 * Shows either the beginner bundle or the removal of ads, as SpecialOfferController decides, and
 * sells it. A tap passes a callback to IAPManager, and the confirmed purchase runs it: the
 * callback records what is now owned and leaves the rest to Deliver, which closes the popup,
 * grants the goods and updates home and server. ShowStock chooses the variant again, or closes the
 * popup when both are owned.
 */
using PavokiLibs;
using SocialServices.Screens;
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

/// <summary>Sells the current variant of the special offer.</summary>
public sealed class StateSpecialOffer : SellingPopup
{
    public const string Name = "StateSpecialOffer";

    private const float CloseFadeSeconds = 1;

    public static bool ShouldShowWithoutAnim;

    public Element RemoveAdpart = null!;

    /// <summary>The beginner variant.</summary>
    public Element MicsPart = null!;

    public Text TimeLeft = null!;
    public Button buttonClose = null!;
    public Text txtPricePromo = null!, txtPriceReal = null!;

    public override void Init()
    {
        base.Init();
        UpdatePrice(txtPricePromo, ProductKeys.SpecialPromo);
        UpdatePrice(txtPriceReal, ProductKeys.Beginner);
    }

    public override void OnEnter(bool isAnim)
    {
        TimeFromEventHelper.OnEventExecute(StateHome.AutoShowSpecialOffer);
        Appear(ShouldShowWithoutAnim);
        ShowVariant();
        base.OnEnter(!ShouldShowWithoutAnim);
        // The flag serves one opening. It is cleared only here because Appear and the base method
        // both depend on it above.
        ShouldShowWithoutAnim = false;
        RevealLate(buttonClose, CloseFadeSeconds);
    }

    public override void ShowStock()
    {
        if (SpecialOfferController.I.CanShowSpecial())
            ShowVariant();
        else
            OnCloseClick();
    }

    public void OnCloseClick() => OnCloseClicked();

    public void OnClickRemove() => TrackingManager.I.TrackEvent("clickButton", "name", "removeAdSceneSpecialOffer");

    public void UpdatePrice(Text text, string id) => ShowPrice(text, id);

    public void OnBuyRemoveAdSpecial() => OnBuyProduct(ProductKeys.RemoveAds);

    public void OnBuyMics() => IAPManager.Buy(ProductKeys.Beginner, OnBoughtMics);

    public void OnBuyProduct(string id)
    {
        // Ids without the remove-ads key are ignored, since the callback would grant the wrong
        // goods for them.
        if (id.Contains(ProductKeys.RemoveAds, StringComparison.Ordinal))
            IAPManager.Buy(id, OnBoughtRemoveAdSpecial);
    }

    public void OnBoughtRemoveAdSpecial()
    {
        // Recorded before Deliver, so that the home screen's refresh and the push to the server
        // already find the ads removed.
        AdsManager.I.PurchaseRemoveAds();
        Deliver(ShopGoods.RemoveAdsBonus);
    }

    public void OnBoughtMics()
    {
        TrackingManager.I.TrackEvent("boughtBeginnerSpecial", "location", "sceneSpecialOffer");
        SpecialOfferController.MarkBeginnerBought();
        Deliver(ShopGoods.Beginner);
    }

    protected override void Update()
    {
        // Copies the countdown from the home screen, and only while this popup's canvas is
        // enabled.
        if (Canvas.Enabled)
            TimeLeft.Value = Home.TimeLeft.Value;
    }

    private void ShowVariant()
    {
        // With ads still present, cycle 1 offers their removal and cycle 2 the bundle, unless the
        // bundle is owned, when every cycle offers the removal. Once ads are removed, it is the
        // bundle.
        var removesAds = SpecialOfferController.I.ShouldShowRemoveAd();
        RemoveAdpart.SetActive(removesAds);
        MicsPart.SetActive(!removesAds);
    }

    private void Deliver(Goods goods)
    {
        OnCloseClick();
        goods.GrantBoosters();
        RestorePanel.I.InstantHide();
        Home.DoAnimIncreaseGem(goods.Coins);
        Home.UpdateSpecialOfferAvailability();
        SocialAccountData.PushPlayerDataToServer();
    }
}
