using static PvkSDK.PostBidSDK.Listener.PostBidListener.AdsListener;

namespace PvkSDK.PostBidSDK;

/// <summary>
/// The show of a partner's interstitial or rewarded ad. The game stands still until it is told the outcome, exactly once.
/// </summary>
public abstract class FullScreenAdHandler<TAd>(AdType adType) : IAdHandler where TAd : class, IFullScreenAd
{
    private Action<bool>? _endCallback;

    public AdType AdType => adType;

    public string LocationShowAd { get; private set; } = "";

    public double MediationPrice { get; protected set; }

    protected TAd? Ad { get; set; }

    protected AdFormat Format => IsRewarded ? AdFormat.Rewarded : AdFormat.Interstitial;

    /// <summary>While set, the ad must not be replaced: its close would never be heard.</summary>
    protected bool IsShowing { get; private set; }

    protected bool HaveRewarded { get; private set; }

    private bool IsRewarded => adType == AdType.Rewarded;

    public abstract void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner);

    public virtual bool IsAvailable() => Ad is { IsReady: true };

    public bool ShowAds(Action<bool>? callback, string reason)
    {
        if (Ad is not { IsReady: true })
        {
            callback?.Invoke(false);
            return false;
        }
        (LocationShowAd, _endCallback, IsShowing, HaveRewarded) = (reason, callback, true, false);
        Ad.Show();
        return true;
    }

    internal void ReportDisplayed() => (IsRewarded ? AdRewarded.OnAdDisplayed : AdInterstitial.OnAdDisplayed)?.Invoke();

    internal void ReportClicked() => (IsRewarded ? AdRewarded.OnAdClicked : AdInterstitial.OnAdClicked)?.Invoke();

    internal void ReportRewarded() => HaveRewarded = true;

    internal void ReportShowFailed() => EndShow(false);

    internal void ReportClosed()
    {
        if (!IsShowing)
            return;
        if (IsRewarded)
        {
            AdRewarded.OnAdClosed?.Invoke(HaveRewarded, LocationShowAd);
            EndShow(HaveRewarded);
        }
        else
        {
            EndShow(true);
            AdInterstitial.OnAdClosed?.Invoke(LocationShowAd);
        }
    }

    private void EndShow(bool outcome)
    {
        var callback = _endCallback;
        (_endCallback, IsShowing) = (null, false);
        callback?.Invoke(outcome);
    }
}
