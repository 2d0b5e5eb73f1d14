/*
 * Starts up after a short delay, then makes ads that bid without a floor. A win fills the ad's
 * Info and raises Loaded, a loss raises LoadFailed, and an ad that is seen reports its earnings
 * through the service's ImpressionDataReady. Full-screen ads, banners and the legacy banner share
 * one nested class. Starts, network data, user id and segment are recorded for reading and do not
 * affect the auctions.
 */
namespace Marrowfen.Sandbox;

/// <summary>The mediation service. Like the real one, it raises its events off the main thread.</summary>
public sealed class SampleMediation : SampleAdNetwork, IAdMediation
{
    // Long enough for the post-bid partners to start first, as they do on a phone.
    private const float StartUpSeconds = 0.2f;

    /// <summary>
    /// Holds the latest ad made for each format; making another replaces it here, and ChangeAdInfo
    /// then reaches the new one.
    /// </summary>
    private readonly Dictionary<AdFormat, Ad> _fullScreenAds = [];

    internal SampleMediation(SampleAds ads) : base(ads, "sample-mediation")
    {
        Replies.OnOtherThread = true;
        LegacyBanner = new Ad(this, AdFormat.Banner, "legacy");
    }

    public event Action? InitSucceeded;
    public event Action<string>? InitFailed;
    public event Action<ImpressionData?>? ImpressionDataReady;

    public ILegacyBanner LegacyBanner { get; }

    /// <summary>The formats named by each start.</summary>
    public Recent<IReadOnlyList<AdFormat>?> Starts { get; } = new();

    public Recent<(AdFormat Format, string Data)> NetworkData { get; } = new();

    public string? UserId { get; private set; }

    public string? Segment { get; private set; }

    public void Init(string appKey, IReadOnlyList<AdFormat>? formats)
    {
        Starts.Add(formats);
        // The delay runs in real time, and the reply is posted when it ends. Each call to Init
        // ends in its own answer.
        Tween.After(StartUpSeconds, () =>
            Replies.Post(() => InitSucceeded?.Invoke(), whenOffline: () => InitFailed?.Invoke("No internet connection"))).RealTime();
    }

    public void InitLegacy(string appKey, AdFormat format) { }

    public void SetUserId(string userId) => UserId = userId;

    public void SetSegment(string segmentName) => Segment = segmentName;

    public void SetManualRewardedLoading(bool manual) { }

    public void TrackNetworkState(bool track) { }

    public void OnApplicationPause(bool paused) { }

    public void SetNetworkData(string network, AdFormat format, string data) => NetworkData.Add((format, data));

    public IMediatedFullScreenAd CreateFullScreenAd(AdFormat format, string adUnitId) =>
        _fullScreenAds[format] = new Ad(this, format, adUnitId);

    public IMediatedBanner CreateBanner(string adUnitId, AdSize size) => new Ad(this, AdFormat.Banner, adUnitId);

    /// <summary>Tells the game that the loaded ad was swapped for another.</summary>
    public void ChangeAdInfo(AdFormat format) => _fullScreenAds[format].ChangeInfo();

    private sealed class Ad : SimulatedAd, IMediatedFullScreenAd, IMediatedBanner, ILegacyBanner
    {
        private readonly SampleMediation _service;

        /// <summary>
        /// Wanted from the start, so a banner appears as soon as it has loaded, without a call to
        /// Show, until Hide clears the wish.
        /// </summary>
        public Ad(SampleMediation service, AdFormat format, string adUnitId) : base(service, format, adUnitId) =>
            (_service, IsWanted) = (service, true);

        public event Action? InfoChanged;

        public MediationAdInfo? Info { get; private set; }

        public void Load() => RunAuction(floorCpm: 0, OnWon, FailLoad);

        /// <summary>The legacy banner has to be destroyed before it loads again.</summary>
        public void Load(BannerEdge edge)
        {
            // The edge is read when the banner is drawn, so one already on screen stays where it
            // is.
            Edge = edge;
            // While an ad is held, the call ends here. During a load that is still running it
            // starts another, and the earlier bid is then ignored.
            if (!IsLoaded)
                Load();
        }

        public void PauseAutoRefresh() { }

        public void ChangeInfo() => Raise(InfoChanged);

        protected override void OnSeen()
        {
            // Built at the moment the ad is seen, so a later load that replaces Info cannot change
            // what is reported.
            var data = new ImpressionData
            {
                AdFormat = Format switch
                {
                    AdFormat.Banner => ImpressionData.BannerFormat,
                    AdFormat.Interstitial => ImpressionData.InterstitialFormat,
                    _ => ImpressionData.RewardedFormat,
                },
                AdNetwork = Info?.AdNetwork,
                Country = Device.Region,
                InstanceName = "Default",
                InstanceId = Info?.InstanceId,
                CreativeId = Info?.CreativeId,
                AuctionId = Info?.AuctionId,
                Revenue = Info?.Revenue,
            };
            // Goes through the reply queue like the ad's own events, and is posted before
            // Displayed and Impression.
            Raise(() => _service.ImpressionDataReady?.Invoke(data));
        }

        private void OnWon()
        {
            // Cpm is the price of a thousand impressions, so 15 dollars become a revenue of 0.015
            // for this one. Info is set before FinishLoad because handlers of Loaded may read it;
            // a lost auction leaves the previous Info in place.
            Info = new MediationAdInfo(Cpm / 1000, Network.Name)
            {
                AdUnitId = AdUnitId,
                AuctionId = Network.NewId("auction"),
                InstanceId = "1",
                CreativeId = Network.NewId("creative"),
            };
            FinishLoad();
        }
    }
}
