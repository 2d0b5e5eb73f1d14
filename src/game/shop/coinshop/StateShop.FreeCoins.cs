/*
 * Handles the two entries that give coins without a purchase: one free every six hours, the other
 * paid for with a rewarded video and limited per day. Both grant through Give, like the purchases.
 * The state of their buttons is worked out afresh by UpdateFreeItems, which runs on entering and
 * from Update, so the handlers need not switch the buttons off themselves.
 */
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

public sealed partial class StateShop
{
    public const string FREE_COIN_KEY = "FreeCoin";
    public const string VIDEO_COIN_KEY = "VideoCoin";
    public const string VIDEO_COIN_COUNT = "VideoCoinCount";

    private const int FreeCoinHours = 6;

    public ShopPack PackFree = null!, PackVideo = null!;
    public Button FreeReward = null!, VideoReward = null!;
    public Text FreeCoinTimeText = null!, VideoTimeText = null!;
    public Element VideoImage = null!;

    /// <summary>The videos left today. Its parent is the badge.</summary>
    public Text VideoCoinCount = null!;

    public void OnFreeClicked()
    {
        OnFree();
        // Starts the six-hour wait anew. The next UpdateFreeItem then disables the button and
        // shows the countdown.
        TimeFromEventHelper.OnEventExecute(FREE_COIN_KEY);
    }

    public void OnVideoClicked()
    {
        AdsManager.I.ShowRewardVideo(OnVideoEnded, "FreeCoinShop");
        AdsManager.I.SetAdsRewardClickedCallback(() => TrackingManager.I.TrackEvent("ad_rv_click", "placeName", Name));
        TrackingManager.I.TrackEvent("button_rv_click", "placeName", Name);
    }

    public void OnFree() => Give(ShopGoods.FreeCoins);

    public void OnVideo() => Give(new Goods(VideoCoins.Reward));

    public void UpdateVideoCoinCount() => VideoCoinCount.Value = $"{VideoCoins.LeftToday()}";

    private void OnVideoEnded(bool rewarded)
    {
        if (!rewarded)
            return;
        // A video that was not rewarded neither pays nor uses up one of the day's videos. The
        // badge is refreshed after the counting, or it would show the old number.
        OnVideo();
        VideoCoins.CountOne();
        UpdateVideoCoinCount();
    }

    private void UpdateFreeItems()
    {
        UpdateFreeItem();
        UpdateVideoItem();
    }

    private void UpdateFreeItem()
    {
        var isDue = FreeReward.Interactable = TimeFromEventHelper.MeetConditionToExecuteNextEvent(FREE_COIN_KEY, FreeCoinHours);
        // Claimed 2 h 15 min ago, the label reads "03:45:00". The format shows hours without days,
        // so a wait of a day or more would be displayed wrongly.
        var left = TimeSpan.FromHours(FreeCoinHours) - TimeFromEventHelper.TimeFromEvent(FREE_COIN_KEY);
        FreeCoinTimeText.Value = isDue ? "GET" : $@"{left:hh\:mm\:ss}";
    }

    private void UpdateVideoItem()
    {
        UpdateVideoCoinCount();
        var anyLeft = VideoCoins.LeftToday() > 0;
        // With videos left but no ad ready, the button keeps its picture and badge but cannot be
        // pressed.
        VideoReward.Interactable = anyLeft && AdsManager.I.IsRewardAvailable();
        // The parent is switched, so that the badge's background goes away together with its
        // number.
        VideoCoinCount.Node.Parent!.SetActive(anyLeft);
        VideoImage.SetActive(anyLeft);
        VideoTimeText.SetActive(!anyLeft);
        if (!anyLeft)
            VideoTimeText.Value = VideoCoins.TimeToMore();
    }
}
