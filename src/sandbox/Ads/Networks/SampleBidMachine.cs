/*
 * Runs auctions whose price is reported before the creative has loaded. Load passes the request's
 * floor to RunAuction; a loss raises AuctionFailed, while a win raises AuctionSucceeded and then
 * Loaded or LoadFailed. IsInitialized and IsInTestMode are there to be read and hold back no load.
 */
namespace Marrowfen.Sandbox;

/// <summary>The direct exchange. Like the real one, it raises its events off the main thread.</summary>
public sealed class SampleBidMachine : SampleAdNetwork, IBidMachine
{
    internal SampleBidMachine(SampleAds ads) : base(ads, "sample-exchange") => Replies.OnOtherThread = true;

    public bool IsInitialized { get; private set; }

    public bool IsInTestMode { get; private set; }

    /// <summary>While set, the creative of a won auction fails to load.</summary>
    public bool CreativesFail { get; set; }

    public void SetTestMode(bool enabled) => IsInTestMode = enabled;

    /// <summary>
    /// The flag turns true when the queued reply runs, not when this call returns.
    /// </summary>
    public void Initialize(string sellerId) => Replies.Post(() => IsInitialized = true);

    public IExchangeFullScreenAd CreateFullScreenAd(AdFormat format) => new Ad(this, format);

    public IExchangeBanner CreateBanner() => new Ad(this, AdFormat.Banner);

    private sealed class Ad(SampleBidMachine exchange, AdFormat format)
        : SimulatedAd(exchange, format, ""), IExchangeFullScreenAd, IExchangeBanner
    {
        public event Action<ExchangeAuctionResult>? AuctionSucceeded;
        public event Action? AuctionFailed;

        /// <summary>
        /// Passes its handlers on to the base class's Expired, which Expire raises.
        /// </summary>
        public event Action? AuctionExpired { add => Expired += value; remove => Expired -= value; }

        public void Load(ExchangeRequest request) => RunAuction(request.FloorCpm, OnWon, () => AuctionFailed?.Invoke());

        private void OnWon()
        {
            // The result goes out first, so that a listener knows the price before it hears
            // whether the creative loaded.
            AuctionSucceeded?.Invoke(
                new ExchangeAuctionResult(Cpm, Network.NewId("bid"), "sample", Network.NewId("creative"), Network.Name));
            if (exchange.CreativesFail)
                FailLoad();
            else
                FinishLoad();
        }
    }
}
