/*
 * Runs one auction each for interstitial and rewarded ads, keeping its state in two Auction
 * objects and in the partners' current prices. Request sets the price to beat and asks the
 * partners. Their answers come back through OnFullScreenAnswer, which records the leader and, once
 * no price is pending, lets AdMob try to beat it. The availability and price queries judge the
 * outcome afresh on each call through WorthShowing, and a show goes through TakeForShow.
 */
namespace PvkSDK.PostBidSDK;

// The interstitial and the rewarded auction. They answer nobody: the ad layer asks for the outcome when it wants to show an ad.
public sealed partial class PostBidManager
{
    private readonly Auction _interstitial = new(AdType.Interstitial);
    private readonly Auction _rewarded = new(AdType.Rewarded);

    public void RequestInterstitialAds(double bidValue) => Request(_interstitial, bidValue);

    public void RequestRewardedAds(double bidValue) => Request(_rewarded, bidValue);

    public bool IsInterstitialAvailable() => WorthShowing(_interstitial) is not null;

    public bool IsRewardedAdsAvailable() => WorthShowing(_rewarded) is not null;

    /// <summary>
    /// NoBid also comes back when an ad is ready but the mediation's ad pays as much.
    /// </summary>
    public double GetInterstitialPrice() => WorthShowing(_interstitial)?.GetCurrentInterPrice() ?? PostBidPartner.NoBid;

    public double GetRewardedPrice() => WorthShowing(_rewarded)?.GetCurrentRvPrice() ?? PostBidPartner.NoBid;

    /// <summary>Does nothing, and does not call back, when no ad is ready.</summary>
    public void ShowInterstitialAds(Action<bool>? callback, string reason) =>
        TakeForShow(_interstitial)?.ShowInterstitialAds(callback, reason);

    /// <inheritdoc cref="ShowInterstitialAds"/>
    public void ShowRewardedAds(Action<bool>? callback, string reason) => TakeForShow(_rewarded)?.ShowRewardedAds(callback, reason);

    public MediationAdInfo? GetAdInfo(AdType adType) => FullScreenAuction(adType)?.AdInfo;

    /// <summary>
    /// For a banner there is no auction here, so the assignment is skipped silently.
    /// </summary>
    public void UpdateAdInfo(AdType adType, MediationAdInfo? info) => FullScreenAuction(adType)?.AdInfo = info;

    public void UpdateAdInfoRequest(AdType adType, MediationAdInfo? info) => FullScreenAuction(adType)?.DisplacedAdInfo = info;

    /// <summary>
    /// Without a displaced ad, the next request uses the bid value it is given.
    /// </summary>
    public void ResetAdInfoRequest(AdType adType) => UpdateAdInfoRequest(adType, null);

    private Auction? FullScreenAuction(AdType adType) => adType switch
    {
        AdType.Interstitial => _interstitial,
        AdType.Rewarded => _rewarded,
        _ => null,
    };

    private void Request(Auction auction, double bidValue)
    {
        var adType = auction.AdType;
        if (!RemoteConfig.IsEnabled(adType))
            return;
        // With this setting on, the ad last displaced sets the price: given 0.004 and a displaced
        // revenue of 0.006, the partners must beat 0.006. A missing revenue leaves the given
        // value.
        if (RemoteConfig.IsKeepLastWinBid() && auction.DisplacedAdInfo?.Revenue is { } displacedPrice)
            bidValue = displacedPrice;
        auction.MediationPrice = bidValue;
        admobDynamicFloor.ClearRequest(adType);

        // Without partners no answer would ever arrive to start AdMob's turn, so it is asked at
        // once against the mediation's price.
        if (partners.Length == 0 && IsAdmobListed(adType))
        {
            admobDynamicFloor.Request(adType, bidValue, modifyBid: true, PostBidPartner.FromMediation);
        }
        else if (RemoteConfig.IsUsePartner(adType))
        {
            // The old leader must go before anyone is asked, since Record would keep it against
            // lower new answers.
            auction.HighestPartner = null;
            foreach (var partner in partners)
            {
                partner.ClearRequest(adType);
                partner.Request(adType, bidValue, modifyBid: true, PostBidPartner.FromMediation);
            }
        }
    }

    private void OnFullScreenAnswer(Auction auction, PostBidPartner answering)
    {
        var adType = auction.AdType;
        auction.Record(answering);
        // If AdMob is not listed, the recorded leader already is the outcome.
        if (!IsAdmobListed(adType) || IsAnswerPending(adType))
            return;
        if (auction.Winner is { } winner)
            admobDynamicFloor.Request(adType, auction.HighestPrice, modifyBid: false, winner.GetTrackingName());
        else
            admobDynamicFloor.Request(adType, auction.MediationPrice, modifyBid: true, PostBidPartner.FromMediation);
    }

    /// <summary>
    /// AdMob comes first because its floor was the best price known when it was asked. No prices
    /// are compared here.
    /// </summary>
    private PostBidPartner? Ready(Auction auction)
    {
        var adType = auction.AdType;
        if (IsAdmobListed(adType) && admobDynamicFloor.IsAvailable(adType))
            return admobDynamicFloor;
        return RemoteConfig.IsUsePartner(adType) && auction.HighestPartner?.IsAvailable(adType) == true ? auction.HighestPartner : null;
    }

    // AdMob names no price before the show, but it only fills above the floor it was given, so its ad needs no comparison.
    private PostBidPartner? WorthShowing(Auction auction)
    {
        if (!RemoteConfig.IsEnabled(auction.AdType) || Ready(auction) is not { } ready)
            return null;
        // A tie goes to the mediation: 0.005 against 0.005 is not worth showing. With no ad info
        // or revenue the comparison is false, so the partner's ad stands.
        var mediationPaysAsMuch = auction.HighestPrice <= auction.AdInfo?.Revenue;
        return ready == admobDynamicFloor || !mediationPaysAsMuch ? ready : null;
    }

    /// <summary>
    /// It relies on Ready alone and does not compare prices, so callers check availability first.
    /// The displaced ad is noted only when something is ready, for the next Request to read.
    /// </summary>
    private PostBidPartner? TakeForShow(Auction auction)
    {
        var ready = Ready(auction);
        if (ready is not null)
            auction.DisplacedAdInfo = auction.AdInfo;
        return ready;
    }
}
