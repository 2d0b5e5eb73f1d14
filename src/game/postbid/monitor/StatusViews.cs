/*
 * Turns status reports into text and colour on the monitor. UIPostBidStatus finds a partner's view
 * by its position in Partners and hands the report on; UIBiddingStrategyStatus picks the view of
 * the reported format, and UIAdFormatStatus redraws its texts. Changing a record does not redraw
 * anything by itself: UpdateUI has to follow.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>A heading on the monitor, with a light that is green while a rewarded ad is ready.</summary>
public abstract class StrategyView : Component
{
    public Status strategyStatus;
    public Image? imageRewardStatus;

    public void UpdateRewardStatus(bool ready) => imageRewardStatus?.Color = ready ? new Color(0, 1, 0, 1) : new Color(0.5f, 0.5f, 0.5f, 1);

    protected static string Heading(string? name, Status status, BiddingStrategy strategy) => $"{strategy}: {name} - Status: {status}";
}

/// <summary>The monitor's view of one bidder.</summary>
public sealed class UIBiddingStrategyStatus : StrategyView
{
    public Text? textMediationInfo;

    /// <summary>In the order of <see cref="BiddingStrategyStatus.Formats"/>.</summary>
    public UIAdFormatStatus[] adFormatStatuses = [];

    public void UpdateStatus(string? name, Status status, BiddingStrategy strategy)
    {
        strategyStatus = status;
        textMediationInfo?.Value = Heading(name, status, strategy);
    }

    public void UpdateAdStatus(AdFormatStatus record)
    {
        // First throws if no view matches, so adFormatStatuses must hold a view for every format
        // that can be reported.
        var view = adFormatStatuses.First(view => view.adFormatStatus.AdType == record.AdType);
        // The record has to be swapped in before the redraw, or the old one's values would be
        // written again.
        view.Init(record);
        view.UpdateUI();
    }
}

/// <summary>The monitor's view of the three partners.</summary>
public sealed class UIPostBidStatus : StrategyView
{
    public static readonly Partner[] Partners = [Partner.BidMachine, Partner.Knorex, Partner.Admob];

    /// <summary>In the order of <see cref="Partners"/>.</summary>
    public UIBiddingStrategyStatus[] postBidUIStatuses = [];
    public Text textStrategyInfo = null!;

    public void UpdateStatus(string name, Status status, BiddingStrategy strategy, Partner partner)
    {
        strategyStatus = status;
        // A partner outside Partners has no view, so its status goes into the section's heading
        // instead.
        if (strategy == BiddingStrategy.PostBid && ViewOf(partner) is { } view)
            view.UpdateStatus($"{partner}", status, strategy);
        else
            textStrategyInfo.Value = Heading(name, status, strategy);
    }

    public void UpdateAdStatus(Partner partner, AdFormatStatus record) => ViewOf(partner)?.UpdateAdStatus(record);

    /// <summary>
    /// IndexOf gives -1 for an unlisted partner, and ElementAtOrDefault turns that, or an index
    /// past the end, into null instead of throwing.
    /// </summary>
    private UIBiddingStrategyStatus? ViewOf(Partner partner) => postBidUIStatuses.ElementAtOrDefault(Array.IndexOf(Partners, partner));
}

/// <summary>The monitor's view of one format of one bidder.</summary>
public sealed class UIAdFormatStatus : Component
{
    public required AdFormatStatus adFormatStatus;
    public required Text textAdFormat;
    public required Text textAdNetwork;
    public required Text textAdStatus;
    public required Text textAdValue;

    public void Init(AdFormatStatus record) => adFormatStatus = record;

    public void UpdateUI()
    {
        textAdFormat.Value = $"Ad format: {adFormatStatus.AdType}";
        textAdNetwork.Value = $"Ad network: {adFormatStatus.AdNetwork}";
        // The time is that of the redraw, so after a report it tells when the report was shown.
        textAdStatus.Value = $"Ad status: {adFormatStatus.AdStatus} [{Utilities.GetCurrentTime():HH:mm:ss}]";
        textAdValue.Value = $"Ad value: {adFormatStatus.AdValue}";
    }
}
