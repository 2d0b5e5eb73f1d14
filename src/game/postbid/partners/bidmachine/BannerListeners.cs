/*
 * Connects one exchange banner's events to BidMachineBannerAdHandler, with the auction in one
 * class and the view in the other. Relay queues each call and drops it if Remove was called after
 * the subscription.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>Hears the auction of the exchange's banner.</summary>
internal sealed class BannerRequestListener(BidMachineBannerAdHandler handler) : ExchangeListener
{
    public void ListenTo(IExchangeBanner view)
    {
        view.AuctionSucceeded += Relay<ExchangeAuctionResult>(handler.OnAuctionSucceeded);
        view.AuctionFailed += Relay(handler.OnAuctionFailed);
        view.AuctionExpired += Relay(handler.OnLost);
    }
}

/// <summary>Hears the view of the exchange's banner.</summary>
internal sealed class BannerListener(BidMachineBannerAdHandler handler) : ExchangeListener
{
    public void ListenTo(IExchangeBanner view)
    {
        view.Loaded += Relay(handler.OnLoaded);
        // The error text is dropped, as a failed load is answered just like an expired auction.
        view.LoadFailed += Relay<string>(_ => handler.OnLost());
        view.Expired += Relay(handler.OnLost);
        view.Displayed += Relay(BannerAdHandler.ReportSeen);
        view.Impression += Relay(handler.OnImpression);
        view.Clicked += Relay(BannerAdHandler.ReportClicked);
    }
}
