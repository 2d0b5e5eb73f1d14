/*
 * Runs the prebid partner on top of a shared plug-in. Init builds the handlers, subscribes to the
 * plug-in and starts it; OnStarted then marks the partner ready and sets up the renderers. Auction
 * events carry only an ad unit id, so HandlerOf finds the handler, which has Judge turn the result
 * into a price or no bid and answers with it. When an ad is displayed, its handler calls
 * TrackPaidAdEvents with the ad's info.
 */
using PvkSDK.PostBidSDK.Enums;

namespace PvkSDK.PostBidSDK;

/// <summary>The prebid partner. Its auctions take no floor, so it holds their price against the floor itself.</summary>
public sealed class KnorexPrebid : BiddingPartner<IKnorexPrebidAdHandler>
{
    private const string Uid2Source = "uidapi.com";
    private const int LowestAbTestFlag = -1;
    private const float TestModeMarkup = 1.2f;

    private bool _isInitialized;
    private bool _isInitializing;

    internal static IKnorexPlugin Plugin => Services.Get<IKnorexPlugin>();

    protected override Partner Name => Partner.Knorex;

    private static KnorexPrebidSetting Setting => PostBidManager.I!.Config.KnorexPrebidSetting;

    private KnorexPrebidBannerAdHandler? BannerHandler => GetAdHandler(AdType.Banner) as KnorexPrebidBannerAdHandler;

    public override void Init()
    {
        // Ignores a repeated Init while the plug-in is still starting.
        if (_isInitializing)
            return;
        _isInitializing = true;
        // Done only once, because BuildHandlers also subscribes to the plug-in and a second round
        // would deliver each event twice. It must precede Initialize, so that Started is heard.
        if (_adHandlers is null)
            BuildHandlers();
        var host = IsTestMode && !RemoteConfig.IsKnorexUseLiveServerHost() ? Setting.TestServerHost : Setting.ServerHost;
        // A flag of -1 or more is passed on; a lower one, such as -2, becomes null.
        var flag = RemoteConfig.GetKnorexAbTestFlag();
        Plugin.Initialize(host, Setting.AccountId, flag >= LowestAbTestFlag ? flag : null);
    }

    public override string GetTrackingName() => "pb_knx_prebid";

    public override bool SdkReady() => _isInitialized;

    public override bool ShowBannerAds()
    {
        BannerHandler?.Show();
        return BannerHandler is not null;
    }

    public override bool HideBannerAds()
    {
        // Returns false without touching the banner when post-bid may not be used for it, a check
        // that ShowBannerAds does not make.
        if (BannerHandler is null || !CheckCanUsePostBid(AdType.Banner))
            return false;
        BannerHandler.Hide();
        return true;
    }

    public override void SetUID2(string uid) => Plugin.SetExternalUserId(Uid2Source, uid);

    /// <summary>The price to answer for an auction: only one strictly above the floor is a bid.</summary>
    internal double Judge(AdType adType, double mediationPrice, PrebidAuctionResult result)
    {
        // The floor is a price per impression, so the added value is divided by 1000: a mediation
        // price of 0.01, multiplier 1.1 and addition 2 give 0.011 + 0.002 = 0.013. A bid of 0.014
        // wins, one of 0.012 does not.
        var floor = mediationPrice * RemoteConfig.GetMultiplyValue(adType) + (double)RemoteConfig.GetAddValue(adType) / 1000;
        // In test mode the auction's price is ignored and the answer is 1.2 times the floor, so a
        // floor of 0.01 gives about 0.012.
        if (IsTestMode)
            return (float)floor * TestModeMarkup;
        return result.PriceValue > floor ? result.PriceValue : NoBid;
    }

    internal void TrackPaidAdEvents(AdType adType, PrebidAdInfo? info, string location)
    {
        // An ad without info or auction has no revenue to report, so nothing is sent.
        if (info?.Auction is not { } auction)
            return;
        var paid = new PaidImpression(this, adType, auction.DemandSource ?? "", auction.PriceValue)
        {
            AppsflyerNetwork = "knx_prebid",
            MediationNetwork = MediationNetwork.Custom,
            ImpressionExtras = { ["price_cpm"] = auction.PriceCpm, ["price"] = auction.Price },
        };
        var details = new Dictionary<string, object>
        {
            ["bid_id"] = auction.BidId ?? "",
            ["ad_network"] = paid.Network,
            ["value"] = paid.Revenue,
            ["price_cpm"] = auction.PriceCpm,
            ["price"] = auction.Price,
            ["AdRevenueCPM"] = info.RevenueCpm,
            ["AdRevenue"] = info.RevenueCpm / 1000,
            ["AuctionID"] = auction.AuctionId ?? "",
            ["CreativeID"] = auction.CreativeId ?? "",
            ["currency"] = paid.Currency,
            ["param_coin"] = PaidImpression.Coins,
        };
        if (adType != AdType.Banner)
            AddBids(details, info);
        paid.Send(details, location);
    }

    private static void AddBids(Dictionary<string, object> details, PrebidAdInfo info)
    {
        // Index counts from 0, so the first bid is stored under winning_bid_1.
        foreach (var (index, bid) in info.Auction.WinningBids.Index())
        {
            details[$"winning_bid_{index + 1}"] =
                $"{bid.BidId}|{bid.DemandSource}|{bid.PriceValue}|{bid.PriceCpm}|{bid.AdDomain}|{bid.CreativeId}|USD";
        }
        if (info.DisplayedBids.Any())
            details["DisplayedBids"] = string.Join('|', info.DisplayedBids.Select(bid => bid.BidId));
    }

    private void BuildHandlers()
    {
        _adHandlers = new()
        {
            [AdType.Banner] = new KnorexPrebidBannerAdHandler(this, Setting.BannerAdUnitId),
            [AdType.Interstitial] = new KnorexPrebidInterstitialAdHandler(this, Setting.InterstitialAdUnitId),
            [AdType.Rewarded] = new KnorexPrebidRewardedAdHandler(this, Setting.RewardedAdUnitId),
        };
        Plugin.Started += OnStarted;
        Plugin.AuctionSucceeded += (adUnitId, result) => HandlerOf(adUnitId)?.OnAuctionSucceeded(result);
        Plugin.AuctionFailed += (adUnitId, _) => HandlerOf(adUnitId)?.OnAuctionFailed();
    }

    /// <summary>
    /// Yields null for an id that no handler has, and the event is then ignored. Ids must differ
    /// between formats, since the first match takes the event.
    /// </summary>
    private IKnorexPrebidAdHandler? HandlerOf(string adUnitId) =>
        _adHandlers?.Values.FirstOrDefault(handler => handler.AdUnitId == adUnitId);

    private void OnStarted()
    {
        _isInitialized = true;
        Plugin.InitializeRenderers(useFacebookNetwork: true, IsTestMode ? Setting.TestDeviceId : null);
        _isInitializing = false;
    }
}
