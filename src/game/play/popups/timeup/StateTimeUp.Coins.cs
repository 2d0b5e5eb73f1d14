/*
 * Runs the coin balance and the video that adds to it in the time-up popup. While the canvas is
 * enabled, each Update asks VideoCoins what is left of the day's allowance and shows either that
 * number or the time until more. A rewarded video pays first and is then counted, and the next
 * refresh shows the lower number.
 */
using ZEdidaruvo.Ads;

// The balance, and the video that adds a few coins to it.
public sealed partial class StateTimeUp
{
    public CoinPart Wallet = null!;
    public Button VideoReward = null!;
    public Text VideoCoinCount = null!, VideoTimeText = null!;
    public Element ActivePart = null!, InactivePart = null!;

    public void UpdateCoinText() => Wallet.UpdateCoinText();

    /// <inheritdoc cref="CoinPart.DoAnimIncreaseGem"/>
    public void DoAnimIncreaseGem(int volume) => Wallet.DoAnimIncreaseGem(volume);

    public void OnVideoClicked()
    {
        AdsManager.I.ShowRewardVideo(OnCoinVideoEnded, "FreeCoinContinue");
        AdsManager.I.SetAdsRewardClickedCallback(() => Tracking.TrackEvent("ad_rv_click", "placeName", "Gameplay"));
        Tracking.TrackEvent("button_rv_click", "placeName", "Gameplay");
    }

    /// <summary>Pays a coin video's reward.</summary>
    public void OnVideo()
    {
        // The coins are stored whether or not the popup is still open; only the animation depends
        // on it.
        GameData.IncreaseGem(VideoCoins.Reward);
        if (!IsExited)
            DoAnimIncreaseGem(VideoCoins.Reward);
    }

    protected override void Update()
    {
        if (Canvas.Enabled)
            ShowCoinVideo();
    }

    private void OnCoinVideoEnded(bool isRewarded)
    {
        if (!isRewarded)
            return;

        OnVideo();
        // Counting is kept out of OnVideo, so a direct call to that method pays without using the
        // allowance.
        VideoCoins.CountOne();
    }

    private void ShowCoinVideo()
    {
        var left = VideoCoins.LeftToday();
        // When videos are left but no ad is ready, the count stays visible and the button is
        // merely disabled.
        VideoReward.Interactable = left > 0 && AdsManager.I.IsRewardAvailable();
        ActivePart.SetActive(left > 0);
        InactivePart.SetActive(left <= 0);
        if (left > 0)
            VideoCoinCount.Value = $"{left}";
        else
            VideoTimeText.Value = VideoCoins.TimeToMore();
    }
}
