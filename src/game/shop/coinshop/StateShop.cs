/*
 * Controls what the coin shop shows from opening to closing. Start fills in the amounts and
 * collects the coin counters, OnEnter shows the short list with at most one special offer, and
 * OnMoreClicked opens the rest. While the canvas is enabled, Update keeps the countdowns and free
 * entries current. Purchases and free coins set IsPushData, and OnExit then refreshes the counters
 * and screens behind and pushes the data. The entry fields are assigned by ShopTemplate and must
 * be set before any of this runs.
 */
using PVKGameEvent.WeeklyChallenge;
using SocialServices.Screens;
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

/// <summary>The coin shop: bundles, coin packs, the removal of ads, the current special offer, and free coins.</summary>
public sealed partial class StateShop : SellingPopup
{
    public const string Name = "Shop";
    public const string BEGINNER_KEY = "Special";

    /// <summary>
    /// Counted from zero, so 9 is the tenth place in the list that ShopTemplate.Entries builds.
    /// Adding or moving an entry above the video one means changing this number.
    /// </summary>
    private const int VideoPosition = 9;
    private const float ShineSeconds = 0.6f;

    /// <summary>Something was granted since the shop opened, so the cloud save is due when it closes.</summary>
    public bool IsPushData;

    /// <summary>Coin counters elsewhere, which are refreshed when the shop closes.</summary>
    public readonly List<CoinPart> CoinParts = [];

    /// <summary>Where the weekly challenge puts its offer.</summary>
    public StackLayout WeeklyOfferSlot = null!;
    public WeeklyChallengeOfferButtonGeneral? WeeklyChallengeOfferButtonGeneral;

    public Text CoinValue = null!;
    public Element Coin = null!;
    public Image CoinShiny = null!;
    public Template CoinPrefab = CoinFlight.CoinPrefab;

    public ScrollView Scroll = null!;
    public Element ButtonMoreOffers = null!;

    /// <summary>The entries that only the more-offers button shows.</summary>
    public Element[] DisableOnEnterObjects = [];

    /// <summary>Copies of the special offer's countdown.</summary>
    public readonly List<Text> TimeLefts = [];

    public ShopBundle SpecialBeginner = null!, SpecialNoAds = null!, NoAd = null!;
    public ShopBundle Master = null!, Super = null!, Mega = null!, Giant = null!, Legend = null!;
    public ShopPack Pack1 = null!, Pack2 = null!, Pack3 = null!, Pack4 = null!, Pack5 = null!, Pack6 = null!;

    public override void OnEnter(bool isAnim)
    {
        ShowOpaque();
        AdsManager.I.HideBanner();
        base.OnEnter(isAnim);
        background?.Alpha = 1;

        // Must come before ShowSpecialOffer: this hides Super with the other extra entries, and
        // ShowSpecialOffer brings it back when there is no special offer. The other way round,
        // Super would be missing from the short list.
        ShowMoreOffers(false, VideoPosition);
        ShowCoins();
        UpdateFreeItems();
        ShowSpecialOffer();
        Scroll.Offset = Vector2.Zero;

        TrackingManager.I.TrackEvent("button_rv_show", "placeName", Name);
        // Starts a new visit with nothing to save.
        IsPushData = false;
        WeeklyChallengeOfferButtonGeneral?.OnShow();
    }

    public override void OnExit(bool isAnim)
    {
        // Closed before the banner is asked back, or it would still hide for the shop's sake and stop its reloads.
        IsExited = true;
        UpdateCoinParts();
        // Brings the banner back both when there is no time-up popup and when there is one that
        // does not hide the banner.
        if (StateManager.I.FindPopupByName<StateTimeUp>(StateTimeUp.Name) is not { HideBanner: true })
            AdsManager.I.ShowBanner();
        base.OnExit(isAnim);
        RefreshScreensBehind();
        if (IsPushData)
            SocialAccountData.PushPlayerDataToServer();
        WeeklyChallengeOfferButtonGeneral?.OnHide();
    }

    public override void ShowStock()
    {
        CoinValue.Value = $"{GameData.GetGem()}";
        // Takes off the list an offer that was bought without this screen waiting for it.
        AfterBoughSpecialPack();
    }

    public void OnMoreClicked()
    {
        // The plain remove-ads row is superfluous once ads are gone or while the special card
        // sells the same product. The video entry then goes to index 8, ahead of the hidden row,
        // and otherwise stays at 9, right after it.
        var withoutNoAd = AdsManager.I.IsAdsRemoved() || SpecialNoAds.Node.Active;
        ShowMoreOffers(true, withoutNoAd ? VideoPosition - 1 : VideoPosition);
        // Has to follow ShowMoreOffers, which has just switched on all the extra entries, this row
        // included.
        NoAd.SetActive(!withoutNoAd);
        WeeklyChallengeOfferButtonGeneral?.OnShow();
    }

    /// <summary>
    /// Passes two booster counts per bundle, since UpdateUI uses the hint count for magnets and the
    /// freeze count for extra time as well.
    /// </summary>
    public void UpdateQuanlityText()
    {
        (ShopBundle, string)[] bundles =
        [
            (SpecialBeginner, ProductKeys.Beginner), (Master, ProductKeys.Master), (Super, ProductKeys.Super),
            (Mega, ProductKeys.Mega), (Giant, ProductKeys.Giant), (Legend, ProductKeys.Legend),
        ];
        (ShopPack, string)[] packs =
        [
            (Pack1, ProductKeys.Pack1), (Pack2, ProductKeys.Pack2), (Pack3, ProductKeys.Pack3),
            (Pack4, ProductKeys.Pack4), (Pack5, ProductKeys.Pack5), (Pack6, ProductKeys.Pack6),
        ];
        foreach (var (bundle, key) in bundles)
            bundle.UpdateUI(ShopGoods.ByKey[key].Coins, ShopGoods.ByKey[key].Hint, ShopGoods.ByKey[key].Freeze);
        foreach (var (pack, key) in packs)
            pack.UpdateUI(ShopGoods.ByKey[key].Coins);
    }

    public void ShowCoins() => CoinValue.Value = $"{GameData.GetGem()}";

    public void UpdateCoinParts()
    {
        // Adds the counter that is currently shared, which the search in Start may have missed. It
        // may be null, hence the check.
        foreach (var counter in CoinParts.Append(UISupportDynamicManager.I.CoinPart))
            counter?.UpdateCoinText();
    }

    /// <summary>Takes what has been bought for good off the list.</summary>
    public void AfterBoughSpecialPack()
    {
        if (!SpecialOfferController.I.CanShowSpecialBeginer())
        {
            SpecialBeginner.SetActive(false);
            // Super takes the place of the beginner card, so that the short list does not lose an
            // entry.
            Super.SetActive(true);
        }

        if (!AdsManager.I.IsAdsRemoved())
            return;
        SpecialNoAds.SetActive(false);
        NoAd.SetActive(false);
        // With both special cards gone, Super fills the gap. If the beginner card is still shown,
        // Super is left as it was.
        if (!SpecialBeginner.Node.Active)
            Super.SetActive(true);
    }

    /// <summary>Shows coins that have already been granted flying into the counter.</summary>
    public void DoAnimIncreaseGem(int volume, bool isFromSpecial) => Run(FlyCoins(volume, isFromSpecial));

    protected override void Start()
    {
        UpdateQuanlityText();
        // Inactive counters are included because popups that are closed at this moment have
        // counters to refresh too.
        CoinParts.AddRange(Scene.FindAll<CoinPart>(includeInactive: true));
    }

    protected override void Update()
    {
        if (!Canvas.Enabled)
            return;
        // The home screen owns the countdown, and the cards copy its text so that they agree with
        // it.
        foreach (var timeLeft in TimeLefts)
            timeLeft.Value = Home.TimeLeft.Value;
        UpdateFreeItems();
    }

    private static void RefreshScreensBehind()
    {
        StateManager.I.StateGame.UpdateBoosterUI();
        Home.UpdateSpecialOfferAvailability();
    }

    /// <summary>
    /// Switches between the short list, which does not scroll and ends in the more-offers button,
    /// and the full list, which scrolls and has no such button.
    /// </summary>
    private void ShowMoreOffers(bool show, int videoPosition)
    {
        foreach (var entry in DisableOnEnterObjects)
            entry.SetActive(show);
        PackVideo.Node.SiblingIndex = videoPosition;
        ButtonMoreOffers.SetActive(!show);
        Scroll.Enabled = show;
    }

    private void ShowSpecialOffer()
    {
        // The home screen's offer button must be showing as well, so the shop does not present an
        // offer that the home screen has withdrawn. At most one of the two special cards appears.
        var isOnOffer = SpecialOfferController.I.CanShowSpecial() && Home.ButtonSpecialOffer.Node.Active;
        var removesAds = SpecialOfferController.I.ShouldShowRemoveAd();
        SpecialBeginner.SetActive(isOnOffer && !removesAds);
        SpecialNoAds.SetActive(isOnOffer && removesAds);
        if (!isOnOffer)
            Super.SetActive(true);
    }

    private IEnumerator<Wait> FlyCoins(int volume, bool isFromSpecial)
    {
        yield return Wait.For(CoinFlight.Play(this, Coin, CoinValue, volume, CoinPrefab));
        // Reads the actual balance instead of adding the volume, so the counter ends up right even
        // when two flights overlap.
        ShowCoins();
        // The bought card stays until the coins have landed, so the list does not shift during the
        // flight.
        if (isFromSpecial)
            AfterBoughSpecialPack();
        CoinShiny.Shine(ShineSeconds);
    }
}
