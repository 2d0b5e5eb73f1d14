/*
 * Requests and shows the prebid partner's interstitial or rewarded ad on one ad object that lasts
 * across requests. RequestAds only fetches demand; KnorexPrebid then delivers the outcome to
 * OnAuctionSucceeded, which judges the price, fetches the ad itself and answers the owner. Events
 * from the show go to tracking and to the base class's reports.
 */
using PvkSDK.Tracking;
using PvkSDK.Tracking.AdInfo;

namespace PvkSDK.PostBidSDK;

/// <summary>Auctions and shows the prebid partner's interstitial or rewarded ad.</summary>
public abstract class KnorexPrebidFullScreenAdHandler(KnorexPrebid owner, AdType adType, string adUnitId)
    : FullScreenAdHandler<IPrebidFullScreenAd>(owner, adType), IKnorexPrebidAdHandler
{
    public KnorexPrebid KnorexPrebid => owner;

    public string AdUnitId => adUnitId;

    public bool AdCreated => Ad is not null;

    public bool AdLoaded { get; private set; }

    public PrebidAuctionResult? AuctionResult { get; private set; }

    /// <summary>
    /// Read afresh for each event from the ad's current info, so its fields are null while there is
    /// none.
    /// </summary>
    private KnorexAdInfo AdInfo => new()
    {
        CreativeId = Ad?.Info?.Auction.BidId,
        AdFormat = PostBidPartner.GetFormatPaidAdsName(AdType),
        AdNetwork = Ad?.Info?.Auction.DemandSource,
    };

    public override void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner)
    {
        // Cleared before the new auction, so that a result found later belongs to this request.
        AuctionResult = null;
        MediationPrice = bidValue;
        owner.MarkPending(AdType);
        if (Ad is null)
        {
            Ad = KnorexPrebid.Plugin.CreateFullScreenAd(Format, adUnitId);
            // Tied to creation, because the ad is reused and a second registration would double
            // each report.
            RegisterEvents();
        }
        KnorexPrebid.Plugin.PrepareAdRequest();
        Ad.FetchDemand();
    }

    public void RegisterEvents()
    {
        if (Ad is not { } ad)
            return;
        ad.Loaded += () => AdLoaded = true;
        // A failed load counts as a lost auction, and it answers no bid even if a price was
        // answered before.
        ad.LoadFailed += _ => OnAuctionFailed();
        ad.Displayed += OnDisplayed;
        ad.DisplayFailed += ReportShowFailed;
        ad.Clicked += () => EventTracking.TrackEventAdClick(AdInfo);
        ad.Clicked += ReportClicked;
        ad.Rewarded += ReportRewarded;
        // Subscribed before ReportClosed, so tracking reads the ad's info before that report can
        // lead to a new request.
        ad.Closed += () => EventTracking.TrackEventAdEnd(AdInfo);
        ad.Closed += ReportClosed;
    }

    public void OnAuctionSucceeded(PrebidAuctionResult result)
    {
        var price = owner.Judge(AdType, MediationPrice, result);
        AuctionResult = price > 0 ? result : null;
        // Also after a lost auction: the ad still serves when the mediation has none.
        Ad?.FetchAd();
        owner.Answer(AdType, price);
    }

    public void OnAuctionFailed() => owner.Answer(AdType, PostBidPartner.NoBid);

    /// <summary>The plug-in keeps its full-screen ads for the whole launch.</summary>
    public void DestroyAd() { }

    private void OnDisplayed()
    {
        // Revenue is tracked from the ad's own info at display time, not from AuctionResult, so an
        // ad shown after a lost auction is counted too.
        owner.TrackPaidAdEvents(AdType, Ad?.Info, LocationShowAd);
        EventTracking.TrackEventAdStart(AdInfo);
        ReportDisplayed();
    }
}

public sealed class KnorexPrebidInterstitialAdHandler(KnorexPrebid owner, string adUnitId)
    : KnorexPrebidFullScreenAdHandler(owner, AdType.Interstitial, adUnitId);

public sealed class KnorexPrebidRewardedAdHandler(KnorexPrebid owner, string adUnitId)
    : KnorexPrebidFullScreenAdHandler(owner, AdType.Rewarded, adUnitId);
