/*
 * Opens for one of two causes, told by the static IsTimeUp, which must be set before entry because
 * the heading, the picture and the tracking all follow it. ShowChoices then offers a video beside
 * coins, or coins alone. Either payment ends in Continue, which closes the popup and lets the
 * level go on. Refusing may first bring a warning about lost stars, and after that it leads to
 * StateFail. The banner ad can be hidden meanwhile, and OnExit asks for it again.
 */
using OfferBanner;
using ZEdidaruvo.Ads;

/// <summary>Offers to go on, for coins or a video, when the time is up or the holder is full. Refusing fails the level.</summary>
public sealed partial class StateTimeUp : LevelPopup
{
    public const string Name = "TimeUp";
    public const string FREE_CONTINUE = "dailyFree";

    // The values of the remote limit on continuing by video. Any other offers coins alone.
    private const int VideoOnceADay = 0;
    private const int VideoEveryTime = 1;

    private const float NoThanksDelay = 2;
    private const float RevealSeconds = 0.3f;

    private static readonly int[] ReportedVisits = [5, 7, 9, 10, 12, 15, 17, 18, 20, 22, 25];
    private static readonly int[] ReportedContinues = [2, 4, 6, 8, 10];
    private static readonly PrefInt Visits = new("TimeUpCount");
    private static readonly PrefInt Continues = new("ContinueCount");

    /// <summary>Why the popup opens: the clock ran out, or else the holder is full.</summary>
    public static bool IsTimeUp;

    public ButtonRewardedAd buttonContinueRewardedAd = null!;
    public Text SadStarQuantity = null!;
    public float SadStarParentHeight;
    public RectNode SadStarparent = null!;

    /// <summary>The choice between a video and coins.</summary>
    public Element FreePart = null!;

    /// <summary>Coins alone.</summary>
    public Element CoinPart = null!;

    public Group NoThanksCanvasgroup = null!;
    public readonly List<Text> TextCoinToContinues = [];
    public Text Heading = null!;
    public Element TimeUpPart = null!, NoMovePart = null!, DailyFreeLabel = null!;

    /// <summary>The pictures in the holder's slots, from the left.</summary>
    public readonly List<Image> HeldObjects = [];

    /// <summary>The popup needs the room of the banner ad, and nobody may bring that back meanwhile.</summary>
    public bool HideBanner;

    public OfferBannerManager offerBannerManager = null!;

    private bool _hasWarnedOfStars;

    private bool HasPiggyBanner => offerBannerManager.IsBannerActive(OfferBannerList.PiggyBanner);

    public override void OnEnter(bool isAnim)
    {
        HideBanner = _hasWarnedOfStars = false;
        buttonContinueRewardedAd.SetAction(WhenRewarded(ContinueByVideo), IsTimeUp ? "TimeUp" : "OutOfMove", "CONTINUE!");
        AudioAdListener.RemoveIcon();
        // Has to come before ShowChoices, which asks whether the piggy banner is active.
        offerBannerManager.LoadOfferBanners();
        // Folds the star warning away, since an earlier visit may have left it open.
        SadStarparent.Height = 0;
        Heading.Value = IsTimeUp ? "TIME'S UP!" : "OUT OF SPACE!";
        TimeUpPart.SetActive(IsTimeUp);
        NoMovePart.SetActive(!IsTimeUp);
        ShowHeldObjects();
        TextCoinToContinues.ForEach(price => price.Value = $"{FirebaseRemoteConfigMgr.coinToContinue}");
        base.OnEnter(isAnim);
        ShowChoices();
        ShowCoinVideo();
        UpdateCoinText();
        RevealNoThanksLater();
        TrackVisit();
    }

    public override void OnExit(bool isAnim)
    {
        offerBannerManager.Exit();
        // Cleared before ShowBanner is called below, because a set flag means that the banner must
        // stay away.
        HideBanner = false;
        base.OnExit(isAnim);
        AdsManager.I.ShowBanner();
    }

    public void OnCoinClicked()
    {
        // Read once, so that the amount checked and the amount taken are the same.
        var price = FirebaseRemoteConfigMgr.coinToContinue;
        if (GameData.GetGem() < price)
        {
            Screens.LoadPopup(ShopPopup);
            return;
        }

        GameData.IncreaseGem(-price);
        Tracking.TrackEvent("CoinContinue");
        // Continue is passed on as a callback and not called here, so the wallet decides when the
        // popup closes.
        Wallet.IncreaseGemAndCallAction(-price, Continue);
        RecordContinue();
    }

    public void OnNoThanksClicked()
    {
        // Stops a second tap during the warning's animation or on the way out. WarnOfLostStars
        // turns the button on again once its row is open.
        NoThanksCanvasgroup.Interactable = false;
        // With stars to lose, the first refusal only warns and the second one counts. With none,
        // the first refusal fails the level.
        if (!_hasWarnedOfStars && LevelStars > 0)
        {
            WarnOfLostStars();
            return;
        }

        AfterInterstitial("GameOver", mayOfferNoAds: false, () => GoOnTo(StateFail.Name));
        GameManager.I.IncreaseStartIndex();
        GameData.FailedOnThisLevel();
    }

    private static void TrackVisit()
    {
        if (!IsTimeUp)
            Tracking.TrackEvent("OutOfBox", "Level", $"{GameData.GetCurrentLevel()}");

        // The end of the level is logged as the popup opens, before the player has chosen, so a
        // level that is then continued has this entry too.
        GameEventLog.TrackEventLevelEnd(success: false, IsTimeUp ? "time_up" : "out_of_box");
        var visits = Visits.Add(1);
        if (ReportedVisits.Contains(visits))
        {
            Tracking.TrackEvent($"TimeUp_{visits}");
            Tracking.TrackLimitedEvent($"TimeUp_{visits}");
        }

        TrackVideoOffer();
    }

    private static void RecordContinue()
    {
        // Continues for coins and by video share this one counter.
        var continues = Continues.Add(1);
        if (ReportedContinues.Contains(continues))
            Tracking.TrackEvent($"Continue_{continues}");
    }

    private static void Continue()
    {
        Screens.ExitPopUp();
        GameManager.I.OnContinue();
        AudioSystem.playEffect("Update Cut");
    }

    private static void ContinueByVideo()
    {
        Continue();
        // Written under every limit, but it affects the offer only when the limit is once a day.
        TimeFromEventHelper.OnEventExecute(FREE_CONTINUE);
        RecordContinue();
    }

    private void ShowHeldObjects()
    {
        var held = GameManager.I.holdObjects;
        foreach (var (slot, picture) in HeldObjects.Index())
        {
            // A slot beyond the held objects yields null, which clears and hides its picture. With
            // three objects held, slots 0 to 2 show and the rest stay empty.
            var kind = held.ElementAtOrDefault(slot)?.Node.Get<ToyKind>();
            picture.Sprite = kind?.Picture;
            picture.SetActive(kind != null);
        }
    }

    private void ShowChoices()
    {
        var limit = FirebaseRemoteConfigMgr.optionLimitContinueVideo;
        var hasDailyVideo = TimeFromEventHelper.MeetConditionToExecuteNextEvent(FREE_CONTINUE) && AdsManager.I.IsRewardAvailable();
        // With limit 0, a video already used today, or no ad ready, leaves coins alone. With limit
        // 1 the video is offered regardless of both, and a limit of 2 gives coins alone.
        var offersVideo = limit == VideoEveryTime || (limit == VideoOnceADay && hasDailyVideo);
        // The label sits inside FreePart, so it needs no check of its own for whether the video is
        // offered.
        DailyFreeLabel.SetActive(limit == VideoOnceADay);
        FreePart.SetActive(offersVideo);
        CoinPart.SetActive(!offersVideo);
        // The coin video hangs in the same place below the panel as the offer banners, so it gives
        // way to the piggy banner.
        VideoReward.SetActive(!offersVideo && !HasPiggyBanner);
        if (offersVideo)
            buttonContinueRewardedAd.StartCheck();

        // True whenever something hangs below the panel, be it the coin video or the piggy banner.
        HideBanner = !offersVideo || HasPiggyBanner;
        if (HideBanner)
            AdsManager.I.HideBanner();
    }

    private void RevealNoThanksLater()
    {
        // A fade from an earlier visit may still be waiting and would enable the button too soon.
        NoThanksCanvasgroup.KillTweens();
        NoThanksCanvasgroup.Alpha = 0;
        NoThanksCanvasgroup.Interactable = false;
        // The button works from the start of the fade, two seconds in, and not only once it is
        // fully visible.
        NoThanksCanvasgroup.FadeTo(1, RevealSeconds).Delay(NoThanksDelay).OnStart(() => NoThanksCanvasgroup.Interactable = true);
    }

    private void WarnOfLostStars()
    {
        _hasWarnedOfStars = true;
        AudioSystem.playEffect("GameOver");
        SadStarQuantity.Value = $"{LevelStars}";
        // OutBack carries the row a little past its full height before it settles. Refusing is
        // possible again only when the row has opened, so the player gets to see the warning
        // first.
        Tween.Value(0, SadStarParentHeight, RevealSeconds, height => SadStarparent.Height = height).Ease(Ease.OutBack).OwnedBy(this)
            .Then(() => NoThanksCanvasgroup.Interactable = true);
    }
}
