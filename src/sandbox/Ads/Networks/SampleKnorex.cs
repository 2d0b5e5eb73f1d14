/*
 * Runs auctions whose results are raised on the plug-in, with the ad unit id telling listeners
 * which ad they concern. A full-screen ad needs two calls: FetchDemand for the auction and, after
 * a win, FetchAd for the creative. A banner needs one, since its win also finishes the load.
 * Loaded and LoadFailed are still raised on the ad itself.
 */
namespace Marrowfen.Sandbox;

/// <summary>The prebid plug-in: its auctions take no floor, and a full-screen creative is fetched in a second step.</summary>
public sealed class SampleKnorex(SampleAds ads) : SampleAdNetwork(ads, "sample-prebid"), IKnorexPlugin
{
    public event Action? Started;
    public event Action<string, PrebidAuctionResult>? AuctionSucceeded;
    public event Action<string, string>? AuctionFailed;

    public string? ServerHost { get; private set; }

    public int? AbTestFlag { get; private set; }

    public Dictionary<string, string> ExternalUserIds { get; } = [];

    public void Initialize(string serverHost, string accountId, int? abTestFlag)
    {
        (ServerHost, AbTestFlag) = (serverHost, abTestFlag);
        Replies.Post(() => Started?.Invoke());
    }

    public void InitializeRenderers(bool useFacebookNetwork, string? testDeviceId) { }

    public void PrepareAdRequest() { }

    public void SetExternalUserId(string source, string value) => ExternalUserIds[source] = value;

    public IPrebidFullScreenAd CreateFullScreenAd(AdFormat format, string adUnitId) => new Ad(this, format, adUnitId);

    public IPrebidBanner CreateBanner(string adUnitId, AdSize size) => new Ad(this, AdFormat.Banner, adUnitId);

    private sealed class Ad(SampleKnorex plugin, AdFormat format, string adUnitId)
        : SimulatedAd(plugin, format, adUnitId), IPrebidFullScreenAd, IPrebidBanner
    {
        private PrebidAuctionResult? _auction;

        public PrebidAdInfo? Info { get; private set; }

        /// <summary>
        /// A lost auction is reported through the plug-in's AuctionFailed; the ad's own LoadFailed
        /// stays quiet.
        /// </summary>
        public void FetchDemand() => RunAuction(floorCpm: 0, OnWon, () => plugin.AuctionFailed?.Invoke(AdUnitId, "No bids"));

        /// <summary>
        /// Call it after a won auction: it marks the ad as loaded without checking for one, and
        /// OnSeen reads the auction's result.
        /// </summary>
        public void FetchAd() => Network.Replies.Post(FinishLoad, whenOffline: FailLoad);

        public void Load()
        {
            // Clears the wish to be shown, so the new banner stays off the screen until Show is
            // called.
            Hide();
            FetchDemand();
        }

        /// <summary>
        /// Info is filled when the ad is seen, before Displayed and Impression are raised, so their
        /// handlers can read it.
        /// </summary>
        protected override void OnSeen() => Info = new PrebidAdInfo(_auction!, [_auction!.BidId!]);

        private void OnWon()
        {
            var bid = new PrebidBid(Network.NewId("bid"), Network.Name, "advertiser.example", Network.NewId("creative"), Cpm);
            _auction = new PrebidAuctionResult(Cpm) { AuctionId = Network.NewId("auction"), WinningBids = [bid] };
            // A full-screen ad is not ready yet at this point; FetchAd finishes its load.
            if (Format == AdFormat.Banner)
                FinishLoad();
            plugin.AuctionSucceeded?.Invoke(AdUnitId, _auction);
        }
    }
}
