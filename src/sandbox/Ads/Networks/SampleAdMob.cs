/*
 * Maps the SDK's calls onto the shared bidding and the shared life of an ad. Full-screen ads and
 * banners are one nested class: Load hands its floor to RunAuction, which ends in Loaded or
 * LoadFailed, and OnSeen reports the earnings once the ad is on screen.
 */
namespace Marrowfen.Sandbox;

/// <summary>The network that reads its floor, in cents per thousand impressions, from a request extra.</summary>
public sealed class SampleAdMob(SampleAds ads) : SampleAdNetwork(ads, "sample-floor-network"), IAdMob
{
    public bool RaiseAdEventsOnMainThread { get => !Replies.OnOtherThread; set => Replies.OnOtherThread = !value; }

    public bool PauseAppDuringFullScreenAds { get; set; }

    public IReadOnlyList<string> TestDeviceIds { get; private set; } = [];

    /// <summary>Starting needs no network.</summary>
    public void Initialize(Action<bool> answer) => Replies.Post(() => answer(true));

    public void SetTestDeviceIds(IReadOnlyList<string> deviceIds) => TestDeviceIds = deviceIds;

    public IAdMobFullScreenAd CreateFullScreenAd(AdFormat format, string adUnitId) => new Ad(this, format, adUnitId);

    public IAdMobBanner CreateBanner(string adUnitId, AdSize size) => new Ad(this, AdFormat.Banner, adUnitId);

    private sealed class Ad(SampleAdMob network, AdFormat format, string adUnitId)
        : SimulatedAd(network, format, adUnitId), IAdMobFullScreenAd, IAdMobBanner
    {
        public event Action<AdValue?>? Paid;

        public string AdapterClassName => Network.Name;

        /// <summary>
        /// The extra holds whole cents, so "1250" gives a floor of 12.5 dollars and a missing extra
        /// gives none. Other text makes int.Parse throw.
        /// </summary>
        public void Load(IReadOnlyDictionary<string, string> extras) =>
            RunAuction(int.Parse(extras.GetValueOrDefault("rusd", "0")) / 100.0, FinishLoad, FailLoad);

        /// <summary>
        /// Dollars per thousand impressions times 1000 are millionths of a dollar for one
        /// impression: 9.12 becomes 9120.
        /// </summary>
        protected override void OnSeen() => Raise(() => Paid?.Invoke(new AdValue((long)Math.Round(Cpm * 1000), "USD", "Precise")));
    }
}
