/*
 * Builds the monitor's element tree and wires it to the AdsMonitor component, whose fields receive
 * the texts and views as the page is put together. Each bidder gets a card with one block per ad
 * format, made by Bidder and Format. The page and the opener button are separate canvases, so
 * closing the page leaves the button in place.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PvkSDK.PostBidSDK;

/// <summary>The monitor as a page of cards, and the small button that brings it back once it was closed.</summary>
public static class AdsMonitorTemplate
{
    private const int SortOrder = 8_000;
    private const float CardWidth = 1000;
    /// <summary>
    /// CardWidth less the 40 of padding on each side of a sheet: 1000 - 80 = 920.
    /// </summary>
    private const float TextWidth = 920;

    public static Element Build()
    {
        var monitor = new AdsMonitor { mediationUIStatus = Bidder("Mediation", BiddingStrategy.Mediation), postBidUIStatus = Partners() };
        monitor.canvas = Canvas("Panel", SortOrder, Page("ADS MONITOR", monitor.Hide,
            ScrollList(null, [Column(
                Sheet(monitor.textCurrentTime = Caption("", 40),
                    monitor.textBannerRefreshInfo = Line(), monitor.textRefreshAdFormatInfo = Line().Hidden()),
                monitor.mediationUIStatus,
                monitor.postBidUIStatus,
                Sheet(Caption("Remote settings", 40), monitor.textRemoteConfigData = Line())).Spacing(16)])
                .Stretch()).Attach(new SafeAreaPanel()));
        var opener = Canvas("Opener", SortOrder - 1, PurpleButton("ADS", AdsMonitor.Show).Size(170, 104).At(Anchor.Left, 10, -260));
        // The monitor is attached last, once the fields that its Awake and clock loop use are
        // filled.
        return new Node().With(opener, monitor.canvas).Attach(monitor);
    }

    private static UIPostBidStatus Partners()
    {
        // The views are made from the same Partners array that UIPostBidStatus searches by
        // position, so the two orders agree.
        var view = new UIPostBidStatus
        {
            textStrategyInfo = Label("Post-bid partners", 44),
            imageRewardStatus = Light(),
            postBidUIStatuses = [.. UIPostBidStatus.Partners.Select(partner => Bidder($"{partner}", BiddingStrategy.PostBid))],
        };
        return Column([Row(view.textStrategyInfo, view.imageRewardStatus).Spacing(20), .. view.postBidUIStatuses])
            .Spacing(16).Node.Add(view);
    }

    private static UIBiddingStrategyStatus Bidder(string name, BiddingStrategy strategy)
    {
        // The mediation gets a light of its own; a partner's stays null, since one light beside
        // the partners' heading serves them together.
        var view = new UIBiddingStrategyStatus
        {
            textMediationInfo = Caption(name, 40),
            imageRewardStatus = strategy == BiddingStrategy.Mediation ? Light() : null,
            adFormatStatuses = [.. BiddingStrategyStatus.Formats.Select(Format)],
        };
        return Sheet([Row(view.textMediationInfo, view.imageRewardStatus).Spacing(20), .. view.adFormatStatuses]).Node.Add(view);
    }

    private static UIAdFormatStatus Format(AdType adType)
    {
        var view = new UIAdFormatStatus
        {
            adFormatStatus = new AdFormatStatus(adType),
            textAdFormat = Cell(),
            textAdStatus = Cell(),
            textAdNetwork = Cell(),
            textAdValue = Cell(),
        };
        view.UpdateUI();
        return Inset(Row(view.textAdFormat, view.textAdStatus), Row(view.textAdNetwork, view.textAdValue))
            .Spacing(0).Padding(Insets.Sides(20, 8)).Node.Add(view);
    }

    private static StackLayout Sheet(params IEnumerable<Element?> content) =>
        Card(content).Spacing(8).Padding(new Insets(40, 20, 40, 32)).Align(Anchor.Left).Width(CardWidth);

    private static Text Line() => Note("", 30).Plain().Align(Anchor.Left).MaxWidth(TextWidth);

    /// <summary>
    /// Two cells fill a row: 2 * 440 = 880, and the 20 of padding on each side of the block makes
    /// 920.
    /// </summary>
    private static Text Cell() => Line().Size(440, 40);

    private static Image Light() => Icon(Sprites.Disc, 40).Tinted(Tone.Grey.Bottom);
}
