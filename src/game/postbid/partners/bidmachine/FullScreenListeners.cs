/*
 * Connects one full-screen ad's events to its BidMachineFullScreenAdHandler. Constructing a
 * listener is what subscribes it, and the handler keeps the objects only to call Remove on them.
 * The request listeners carry the auction's outcome, the ad listeners what happens during the
 * show.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>Hears the auction of one full-screen ad of the exchange.</summary>
internal abstract class FullScreenRequestListener : ExchangeListener
{
    protected FullScreenRequestListener(BidMachineFullScreenAdHandler handler, IExchangeFullScreenAd ad)
    {
        // Relay notes the removal count at this moment, so a later Remove on this object mutes
        // these subscriptions.
        ad.AuctionSucceeded += Relay<ExchangeAuctionResult>(handler.OnAuctionSucceeded);
        ad.AuctionFailed += Relay(handler.OnAuctionFailed);
        ad.AuctionExpired += Relay(handler.OnAuctionExpired);
    }
}

internal sealed class InterstitialRequestListener(BidMachineInterstitialAdHandler handler, IExchangeFullScreenAd ad)
    : FullScreenRequestListener(handler, ad);

internal sealed class RewardedRequestListener(BidMachineRewardedAdHandler handler, IExchangeFullScreenAd ad)
    : FullScreenRequestListener(handler, ad);

/// <summary>Hears the show of one full-screen ad of the exchange.</summary>
internal abstract class FullScreenAdListener : ExchangeListener
{
    protected FullScreenAdListener(BidMachineFullScreenAdHandler handler, IExchangeFullScreenAd ad)
    {
        ad.Displayed += Relay(handler.ReportDisplayed);
        ad.DisplayFailed += Relay(handler.ReportShowFailed);
        // Separate from Displayed: this path tracks revenue and the ad's start, while Displayed
        // only goes to the base class's report.
        ad.Impression += Relay(handler.OnImpression);
        ad.Clicked += Relay(handler.OnClicked);
        ad.Closed += Relay(handler.OnClosed);
    }
}

internal sealed class InterstitialListener(BidMachineInterstitialAdHandler handler, IExchangeFullScreenAd ad)
    : FullScreenAdListener(handler, ad);

internal sealed class RewardedAdListener : FullScreenAdListener
{
    /// <summary>
    /// The reward is wired here only, after the base constructor has attached the common events.
    /// </summary>
    public RewardedAdListener(BidMachineRewardedAdHandler handler, IExchangeFullScreenAd ad) : base(handler, ad) =>
        ad.Rewarded += Relay(handler.ReportRewarded);
}
