/*
 * Shows live ad diagnostics on a canvas laid over the game. Init builds a single instance from a
 * template, and Awake puts its handlers into the AdsMonitorListener hooks, through which reports
 * arrive. Ad format reports update a stored record and then the matching view, while a coroutine
 * refreshes the clock and the reward lights twice a second. Show and Hide switch nothing but the
 * canvas, so the hooks stay connected while it is hidden.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>The diagnostic overlay: the state of the mediation and of every partner, and the settings they run on.</summary>
public sealed class AdsMonitor : Component
{
    public const string TemplatePath = "PostBidSDK/AdsMonitor";

    /// <summary>The screen's shape, relative to 9:16.</summary>
    public static readonly float RatioScale = Screen.Width / Screen.Height / 0.5625f;

    private const float ClockSeconds = 0.5f;
    private const float ButtonFontSize = 25;

    private static AdsMonitor? _instance;

    public TextStyle? buttonStyle;
    public Canvas canvas = null!;
    public Text textRemoteConfigData = null!;
    public Text textBannerRefreshInfo = null!;
    public Text textCurrentTime = null!;
    public Text textRefreshAdFormatInfo = null!;
    public UIBiddingStrategyStatus mediationUIStatus = null!;
    public UIPostBidStatus postBidUIStatus = null!;

    private readonly BiddingStrategyStatus _mediationAdFormatStatus = new();

    private readonly Dictionary<Partner, BiddingStrategyStatus> _postBidAdFormatStatus =
        UIPostBidStatus.Partners.ToDictionary(partner => partner, _ => new BiddingStrategyStatus());

    private readonly Dictionary<AdType, (string WaitStart, string NextRequest)> _requestInfo =
        BiddingStrategyStatus.Formats.ToDictionary(format => format, format => ($"{format}", $"{format}"));

    /// <summary>Makes the overlay, hidden, unless it exists.</summary>
    public static void Init()
    {
        // A destroyed overlay counts as absent and is built anew. If the template does not load,
        // the whole chain yields null and the next call tries again.
        if (!_instance.IsAlive())
            _instance = Assets.Load<Template>(TemplatePath)?.Instantiate(PostBidManager.I).Get<AdsMonitor>();
    }

    public static void Show() => _instance?.canvas.Enabled = true;

    public static bool IsMediationRewardReady() => AdsMonitorListener.IsMediationRewardReady?.Invoke() == true;

    public static bool IsPostBidRewardReady() => AdsMonitorListener.IsPostBidRewardReady?.Invoke() == true;

    public void Hide() => canvas.Enabled = false;

    /// <summary>Prepares a text style, scaled to the screen, for a host that draws buttons of its own on the overlay.</summary>
    public void InitGUI()
    {
        if (buttonStyle is not null)
            return;
        // Scales by height when RatioScale is at most 1, and by width above that. The cast cuts
        // off fractions: at a scale of 1.5 the size is 25 * 1.5 = 37.5, so 37.
        var scale = RatioScale <= 1 ? Screen.Height / Screen.ReferenceSize.Y : Screen.Width / Screen.ReferenceSize.X;
        buttonStyle = TextStyles.Outlined with { Size = (int)(scale * ButtonFontSize) };
        Utilities.Log("AdsMonitor - InitGUI");
    }

    protected override void Awake()
    {
        // Plain assignment leaves one handler per hook, so a newly built overlay takes over from
        // an earlier one instead of adding to it.
        AdsMonitorListener.OnRemoteConfigUpdated = json => textRemoteConfigData.Value = json;
        AdsMonitorListener.OnUpdateBiddingStrategyStatus = ShowStrategyStatus;
        AdsMonitorListener.OnUpdateAdFormatStatus = ShowAdFormatStatus;
        AdsMonitorListener.OnUpdateBannerRefreshInfo = (manual, rate) =>
            textBannerRefreshInfo.Value = $"BannerManualEnable: {manual}\nBannerRefreshRate: {rate}s\n";
        AdsMonitorListener.OnUpdateAdFormatRequestInfo = ShowRequestInfo;
        Run(KeepTime());
        Hide();
    }

    private IEnumerator<Wait> KeepTime()
    {
        while (true)
        {
            textCurrentTime.Value = $"Current Time: {Utilities.GetCurrentTime():HH:mm:ss}";
            // The wait stands between the clock and the lights, so the lights get their first
            // reading half a second after the start; from then on both refresh together.
            yield return YieldInstructionCaching.GetWaitForSeconds(ClockSeconds);
            mediationUIStatus.UpdateRewardStatus(IsMediationRewardReady());
            postBidUIStatus.UpdateRewardStatus(IsPostBidRewardReady());
        }
    }

    private void ShowStrategyStatus(BiddingStrategy strategy, Status status, Partner partner)
    {
        if (strategy == BiddingStrategy.PostBid)
            postBidUIStatus.UpdateStatus("Post Bid", status, strategy, partner);
        else
            mediationUIStatus.UpdateStatus(AdsMonitorListener.GetMediationName?.Invoke(), status, strategy);
    }

    private void ShowAdFormatStatus(BiddingStrategy strategy, Partner partner, AdType adType, Status status, string network, string value)
    {
        // A partner without an entry is ignored, so a report about one outside
        // UIPostBidStatus.Partners changes nothing on the screen.
        if (strategy == BiddingStrategy.Mediation)
            mediationUIStatus.UpdateAdStatus(_mediationAdFormatStatus.Update(adType, status, network, value));
        else if (_postBidAdFormatStatus.TryGetValue(partner, out var formats))
            postBidUIStatus.UpdateAdStatus(partner, formats.Update(adType, status, network, value));
    }

    private void ShowRequestInfo(AdType adType, string waitStart, string nextRequest)
    {
        // One report redraws the whole list. After a Banner report of 10:00:00 and 10:00:30 its
        // line reads "Banner: Start wait 10:00:00. Next request: 10:00:30", while a format yet to
        // report shows its own name in both places.
        _requestInfo[adType] = (waitStart, nextRequest);
        textRefreshAdFormatInfo.SetActive(true);
        textRefreshAdFormatInfo.Value = string.Concat(
            _requestInfo.Select(entry => $"{entry.Key}: Start wait {entry.Value.WaitStart}. Next request: {entry.Value.NextRequest}\n"));
    }
}
