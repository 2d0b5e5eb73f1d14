/*
 * Runs the manual banner in rounds: request, load, auction, show, wait. RequestBannerAdsManual
 * loads bannerAd under a time-out. A load moves it to bannerAdCache and offers its revenue to the
 * auction, while a failure offers 0. The auction's conclusion shows the cached banner or the
 * winning partner's, and StartRefresh sets the one timer that begins the next round. HideManual
 * cancels that timer and ShowManual starts it again.
 */
using PvkSDK.PostBidSDK;
using static ZEdidaruvo.Ads.SdkThread;

namespace ZEdidaruvo.Ads;

// The manual banner: reloaded on our own timer, and each load, filled or not, is put to the post-bid auction.
public sealed partial class AdBannerHandler
{
    private const int ShortestTimeOutSeconds = 10;

    /// <summary>The banner that is loading.</summary>
    private IMediatedBanner? bannerAd;

    /// <summary>The banner that loaded last; it shows unless a partner outbids it.</summary>
    private IMediatedBanner? bannerAdCache;

    /// <summary>The partner whose banner stands in place of the cached one, to be shown again after a hide.</summary>
    private PostBidPartner? bannerWinner;

    private float bannerAdRetryWait = 5;
    /// <summary>
    /// True from the start of an auction until its answer. Meanwhile StartRefresh does nothing, so
    /// a Displayed event cannot set the next round's timer before the auction is concluded.
    /// </summary>
    private bool _waitForCallback;
    /// <summary>
    /// Set by HideManual and cleared by ShowManual. It differs from _bannerShowing, which also
    /// turns false when a game state hides the banner or ads are removed.
    /// </summary>
    private bool _isBannerHide;
    private DelayedCall? _bannerRefreshTask;
    private DelayedCall? _bannerTimeOutTask;

    private static int RefreshRate => BannerConfig.BannerManualRefreshRate;

    public static AdSize GetAdSizeManual() => BannerAdHandler.GetBannerSize();

    public void UpdateBannerAdsRetryTime(int seconds) => bannerAdRetryWait = seconds;

    public void LoadManualBanner() => bannerAd?.Load();

    public void RequestBannerAdsManual()
    {
        if (AreAdsRemoved || _isBannerHide)
            return;
        if (IsStateHideBannerShowing())
            bannerAdCache?.Hide();
        // After a failed load the same banner is still here and is loaded again. After a
        // successful load or a time-out the field is null, so a new one is created.
        bannerAd ??= CreateManualBanner();
        if (!TryRequestPreBid())
            LoadManualBanner();
        _bannerTimeOutTask?.Cancel();
        // The time-out spans the pre-bid and the load together. A refresh rate of 5 gives 10
        // seconds, a rate of 30 gives 30.
        _bannerTimeOutTask = adapter.After(Math.Max(ShortestTimeOutSeconds, RefreshRate), OnManualTimeOut);
    }

    private static void Discard(ref IMediatedBanner? banner)
    {
        banner?.Hide();
        banner?.Destroy();
        banner = null;
    }

    private IMediatedBanner CreateManualBanner()
    {
        var banner = IronSourceAdapter.Mediation.CreateBanner(AdAccounts.Current.AdUnits.Banner, GetAdSizeManual());
        banner.Loaded += OnMainThread(() => OnManualLoaded(banner));
        banner.LoadFailed += OnMainThread<string>(_ => OnManualLoadFailed());
        banner.Displayed += OnMainThread(() => StartRefresh(RefreshRate));
        banner.DisplayFailed += OnMainThread(() => StartRefresh(bannerAdRetryWait));
        banner.Clicked += OnMainThread(() => AdsListener.AdBanner.OnAdClicked?.Invoke());
        banner.PauseAutoRefresh();
        banner.Hide();
        return banner;
    }

    private void OnManualLoaded(IMediatedBanner banner)
    {
        // The time-out may have discarded it while the event was on its way.
        if (banner != bannerAd)
            return;
        // Destroys the previous banner before its only reference is overwritten. Emptying bannerAd
        // makes the next round create a new banner instead of reloading the one on show.
        Discard(ref bannerAdCache);
        (bannerAdCache, bannerAd) = (banner, null);
        banner.Hide();
        PutToAuction(banner.Info?.Revenue ?? 0, OnAuctionAfterLoad);
    }

    private void OnManualLoadFailed() => PutToAuction(0, OnAuctionAfterFailure);

    private void OnManualTimeOut()
    {
        Discard(ref bannerAd);
        StartRefresh(RefreshRate);
    }

    private void PutToAuction(double price, Action<PostBidPartner?> conclude)
    {
        _bannerTimeOutTask?.Cancel();
        _waitForCallback = true;
        // When there is no auction manager, or it does not accept the request, the round is
        // concluded here without a winner. Answer clears the flag before it calls conclude,
        // because StartRefresh would otherwise return at once and no next round would be set.
        if (PostBidManager.I?.RequestBannerAds(Answer, price) != true)
            Answer(null);

        void Answer(PostBidPartner? winner)
        {
            _waitForCallback = false;
            conclude(winner);
        }
    }

    private void OnAuctionAfterLoad(PostBidPartner? winner)
    {
        if (winner is null)
        {
            // A load that lands while the banner is hidden on request does not show it.
            _bannerShowing = !_isBannerHide;
            bannerWinner = null;
            ShowCachedBanner();
        }
        else
        {
            HandOverTo(winner, show: _bannerShowing);
        }
        StartRefresh(RefreshRate);
    }

    private void OnAuctionAfterFailure(PostBidPartner? winner)
    {
        if (winner is not null)
            HandOverTo(winner, show: true);
        // With no winner the screen stays as it was, and the next attempt follows after the retry
        // wait instead of the refresh rate.
        StartRefresh(winner is null ? bannerAdRetryWait : RefreshRate);
    }

    private void HandOverTo(PostBidPartner winner, bool show)
    {
        Discard(ref bannerAdCache);
        bannerWinner = winner;
        PostBidManager.I?.HideBannerAds(winner);
        if (show && !_isBannerHide && !AreAdsRemoved)
            winner.ShowBannerAds();
    }

    private void ShowCachedBanner()
    {
        // Can only turn the flag off. A banner held back here thus counts as not showing, and a
        // later ShowAdsBanner gets past its early return.
        _bannerShowing &= !AreAdsRemoved && !IsStateHideBannerShowing();
        if (!_bannerShowing)
        {
            bannerAdCache?.Hide();
            return;
        }
        PostBidManager.I?.HideBannerAds(null);
        bannerAdCache?.Show();
    }

    private void StartRefresh(float seconds)
    {
        // One timer at a time: the first caller sets the delay, and later calls are ignored until
        // it fires or is cancelled.
        if (_waitForCallback || _bannerRefreshTask is not null || IsStateHideBannerShowing())
            return;
        _bannerRefreshTask = adapter.After(seconds, () =>
        {
            // Cleared before the request, since a leftover task would make StartRefresh refuse
            // every later timer.
            _bannerRefreshTask = null;
            if (!IsStateHideBannerShowing())
                RequestBannerAdsManual();
        });
    }

    private void ShowManual()
    {
        _isBannerHide = false;
        if (AreAdsRemoved)
            return;
        if (bannerAdCache is not null)
            ShowCachedBanner();
        else if (!IsStateHideBannerShowing())
            bannerWinner?.ShowBannerAds();
        StartRefresh(RefreshRate);
    }

    private void HideManual()
    {
        _isBannerHide = true;
        bannerAdCache?.Hide();
        PostBidManager.I?.HideBannerAds(null);
        Legacy.Hide();
        _bannerRefreshTask?.Cancel();
        _bannerRefreshTask = null;
    }
}
