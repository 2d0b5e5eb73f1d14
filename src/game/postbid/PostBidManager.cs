/*
 * Holds the partners and AdMob, wires their answers to the auctions and starts their SDKs. Awake
 * binds the callbacks and waits for the remote configuration; when that loads, the settings are
 * fetched and the bidders are started one after another. The format-specific halves of the class
 * share the partner list, the settings and the two small checks at the end.
 */
using PvkSDK.PostBidSDK.Listener;

namespace PvkSDK.PostBidSDK;

/// <summary>
/// The second auction. The partners try to beat the price of the mediation's ad, and AdMob then tries to beat the best of them.
/// All prices are US dollars per impression.
/// </summary>
public sealed partial class PostBidManager : Component
{
    public const string CUSTOM_SEGMENT = "CustomSegment";

    /// <summary>
    /// Null until Awake has run, so static callers have to allow for that.
    /// </summary>
    public static PostBidManager? I;

    public AdmobDynamicFloor admobDynamicFloor = null!;

    /// <summary>In the order in which they are started and asked.</summary>
    public PostBidPartner[] partners = [];

    public PostBidSDKConfig Config { get; set; } = new();

    public PostBidRemoteConfigManager RemoteConfig { get; } = new();

    /// <summary>
    /// The partners must be assigned before this runs, or their answers reach no auction. AdMob
    /// gets no callback here: its full-screen ads are found through IsAvailable, and its banner
    /// answer goes to the callback passed with the request.
    /// </summary>
    protected override void Awake()
    {
        I = this;
        AdsMonitorListener.OnUpdateBiddingStrategyStatus?.Invoke(BiddingStrategy.Mediation, Status.Loading, Partner.None);
        AdsMonitorListener.IsPostBidRewardReady += IsRewardedAdsAvailable;
        PostBidListener.RemoteConfig.OnInitialized += OnRemoteConfigInitialized;
        foreach (var partner in partners)
        {
            partner.bidInterReturnedCallback = answering => OnFullScreenAnswer(_interstitial, answering);
            partner.bidRvReturnedCallback = answering => OnFullScreenAnswer(_rewarded, answering);
            partner.bidBanReturnedCallback = OnBannerAnswer;
        }
    }

    public PostBidSDKConfig GetConfig() => Config;

    public void SetConfig(PostBidSDKConfig config) => Config = config;

    /// <summary>
    /// Fetching comes first, so that ToJson reports the loaded settings. Run does not wait for the
    /// partners, which go on starting over later frames.
    /// </summary>
    public void OnRemoteConfigInitialized()
    {
        RemoteConfig.FetchData();
        Run(StartPartners());
        EventLogger.Init();
        AdsMonitorListener.OnRemoteConfigUpdated?.Invoke(RemoteConfig.ToJson());
        UpdateBannerManualRefreshInfo();
    }

    public void UpdateBannerManualRefreshInfo()
    {
        if (BannerConfig.BannerManualRefreshRate <= 0)
            BannerConfig.BannerManualRefreshRate = BannerConfig.DefaultBannerManualRefreshRate;
        AdsMonitorListener.OnUpdateBannerRefreshInfo?.Invoke(BannerConfig.BannerManualEnable, BannerConfig.BannerManualRefreshRate);
    }

    public void SetUID2(string uid)
    {
        foreach (var bidder in Bidders)
            bidder.SetUID2(uid);
    }

    /// <summary>
    /// Even for a banner, one of the two full-screen formats must be enabled. With no partners the
    /// answer is false whatever AdMob says, because Any finds nothing to test.
    /// </summary>
    public bool CanUsePostBid(AdType adType) =>
        (RemoteConfig.IsEnabled(AdType.Interstitial) || RemoteConfig.IsEnabled(AdType.Rewarded))
        && partners.Any(partner => admobDynamicFloor.CheckCanUsePostBid(adType) || partner.CheckCanUsePostBid(adType));

    private IEnumerable<PostBidPartner> Bidders => partners.Prepend(admobDynamicFloor);

    // One SDK per frame, so that starting them does not stall the home screen.
    private IEnumerator<Wait> StartPartners()
    {
        // AdMob leads the sequence. With two partners, three starts and three waits pass before
        // Loaded is reported.
        foreach (var bidder in Bidders)
        {
            bidder.Init();
            yield return YieldInstructionCaching.EndOfFrame;
        }
        AdsMonitorListener.OnUpdateBiddingStrategyStatus?.Invoke(BiddingStrategy.Mediation, Status.Loaded, Partner.None);
    }

    private bool IsAdmobListed(AdType adType) => RemoteConfig.IsAdFormatEnabled(adType, Partner.Admob);

    /// <summary>
    /// Exact comparison works because Answer never stores 0. Price fields start at 0 too, so a
    /// partner that has not yet set a price counts as pending.
    /// </summary>
    private bool IsAnswerPending(AdType adType) => partners.Any(partner => partner.GetCurrentPrice(adType) == PostBidPartner.Pending);
}
