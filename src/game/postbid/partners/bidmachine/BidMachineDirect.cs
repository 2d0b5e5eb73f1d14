/*
 * Runs the BidMachine partner: Init fetches and starts the SDK and creates one handler per format,
 * and the handlers call back here for floors, requests, answers and paid tracking. Bids and
 * answers are prices for a single impression, while the exchange works per thousand, so FloorCpm
 * converts on the way out and PriceOf on the way back. A new price path must go through the same
 * two conversions.
 */
using PvkSDK.PostBidSDK.Enums;

namespace PvkSDK.PostBidSDK;

/// <summary>The partner that buys straight from BidMachine's exchange, with the mediation price as its floor.</summary>
public sealed class BidMachineDirect : BiddingPartner<IBidMachineAdHandler>
{
    public const string BidFromPartner = FromMediation;

    private static readonly Dictionary<string, string> CustomParameters = new() { ["mediation_mode"] = "pdb_is" };

    internal static BidMachineDirectSetting Setting => PostBidManager.I!.Config.BidMachineDirectSetting;

    protected override Partner Name => Partner.BidMachine;

    private BidMachineBannerAdHandler? BannerHandler => GetAdHandler(AdType.Banner) as BidMachineBannerAdHandler;

    public override void Init()
    {
        ExternalBidMachineClientFactory.Init();
        // Comes before Initialize, so the SDK already starts in test mode.
        if (IsTestMode)
            ExternalBidMachineClientFactory.Sdk.SetTestMode(true);
        ExternalBidMachineClientFactory.Sdk.Initialize(Setting.SellerId);
        // A second Init keeps the existing handlers and with them their ads and auction results.
        _adHandlers ??= new()
        {
            [AdType.Banner] = new BidMachineBannerAdHandler(this),
            [AdType.Interstitial] = new BidMachineInterstitialAdHandler(this),
            [AdType.Rewarded] = new BidMachineRewardedAdHandler(this),
        };
        AdsMonitorListener.OnUpdateBiddingStrategyStatus?.Invoke(BiddingStrategy.PostBid, Status.Loaded, Name);
    }

    public override string GetTrackingName() => "pb_bm_pdb";

    public override bool SdkReady() => _adHandlers is not null && ExternalBidMachineClientFactory.Sdk.IsInitialized;

    /// <summary>
    /// Leaves the ad object alone; the handler destroys it when it accepts its next request.
    /// </summary>
    public override void ClearRequestRewardedAds() => MarkPending(AdType.Rewarded);

    public override void ClearRequestInterstitialAds() => MarkPending(AdType.Interstitial);

    public override bool ShowBannerAds() => BannerHandler?.Show() == true;

    public override bool HideBannerAds() => BannerHandler?.Hide() == true;

    /// <summary>
    /// A CPM of 2.5 becomes 0.0025 for one impression.
    /// </summary>
    internal static double PriceOf(ExchangeAuctionResult result) => result.PriceCpm / 1000;

    /// <summary>In test mode the partner outbids a price by a little, whatever the exchange answered.</summary>
    internal static double FakePrice(double priceToBeat) => priceToBeat * Rng.Range(1.02f, 1.05f);

    internal static ExchangeRequest BuildRequest(string placementId, double floorCpm, int timeOutMs, AdSize? size = null) =>
        new(placementId, floorCpm, CustomParameters, timeOutMs, size);

    /// <summary>
    /// A bid of zero or less is declined only while the remote switch is on; otherwise it goes to
    /// auction.
    /// </summary>
    internal bool Declines(double bidValue) => bidValue <= 0 && RemoteConfig.IsBidMachinePreventZeroBid();

    /// <summary>
    /// The added value is itself a CPM, so it joins after the conversion: a bid of 0.002 with
    /// multiplier 1.1 and addition 0.5 gives 0.002 * 1000 * 1.1 + 0.5 = 2.7. Without modifyBid the
    /// floor is 2.
    /// </summary>
    internal double FloorCpm(AdType adType, double bidValue, bool modifyBid) =>
        modifyBid ? bidValue * 1000 * RemoteConfig.GetMultiplyValue(adType) + RemoteConfig.GetAddValue(adType) : bidValue * 1000;

    internal void AnswerFailure(AdType adType, double mediationPrice)
    {
        Answer(adType, NoBid);
        TrackResponse(adType, success: false, mediationPrice, 0, BidFromPartner, null);
    }

    internal void TrackPaidAdEvents(AdType adType, ExchangeAuctionResult result, string location)
    {
        var paid = new PaidImpression(this, adType, result.DemandSource ?? "", PriceOf(result))
        {
            AppsflyerNetwork = "bm_pdb",
            MediationNetwork = MediationNetwork.Custom,
        };
        paid.Send(new()
        {
            ["bid_id"] = result.BidId ?? "",
            ["c_id"] = result.Cid ?? "",
            ["creative_id"] = result.CreativeId ?? "",
            ["ad_network"] = paid.Network,
            ["value"] = paid.Revenue,
            ["currency"] = paid.Currency,
            ["param_coin"] = PaidImpression.Coins,
        }, location);
    }
}
