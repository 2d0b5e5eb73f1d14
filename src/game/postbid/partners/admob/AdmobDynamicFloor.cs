/*
 * Drives AdMob as a partner that is given a minimum price with a request instead of naming its
 * own. Init starts the SDK and builds three handlers; requests are refused until the SDK has
 * reported success. The banner handler takes its request extras from FloorExtras and sends paid
 * impressions back through TrackPaidAdEvents.
 */
using System.Globalization;
using PvkSDK.PostBidSDK.Enums;

namespace PvkSDK.PostBidSDK;

/// <summary>The last bidder: it asks AdMob for an ad above a floor. It names no price, and only its banner loads answer anybody.</summary>
public sealed class AdmobDynamicFloor : HandlerPartner<IAdmobAdHandler>
{
    private const string FloorExtra = "rusd";

    /// <summary>
    /// Static, so all instances share the state. A callback value of false puts null back, and
    /// SdkReady then answers false just as before the start.
    /// </summary>
    private static bool? _isInitialized;

    internal static AdmobDynamicFloorSetting Setting => PostBidManager.I!.Config.AdmobDynamicFloorSetting;

    protected override Partner Name => Partner.Admob;

    private AdmobBannerAdHandler? BannerHandler => GetAdHandler(AdType.Banner) as AdmobBannerAdHandler;

    public override void Init()
    {
        var sdk = Services.Get<IAdMob>();
        sdk.PauseAppDuringFullScreenAds = true;
        sdk.RaiseAdEventsOnMainThread = true;
        sdk.Initialize(delivered => _isInitialized = delivered ? true : null);
        if (IsTestMode)
            sdk.SetTestDeviceIds(Setting.TestDeviceIds);
        // Kept on a second Init, so the handlers and the ads they hold survive.
        _adHandlers ??= new()
        {
            [AdType.Banner] = new AdmobBannerAdHandler(this),
            [AdType.Interstitial] = new AdmobInterstitialAdHandler(this),
            [AdType.Rewarded] = new AdmobRewardedAdHandler(this),
        };
        UpdateKeyAdIndex();
    }

    public override string GetTrackingName() => "pb_admob_DF";

    public override bool SdkReady() => _isInitialized == true;

    public override void ClearRequestInterstitialAds() => MarkPending(AdType.Interstitial);

    public override void ClearRequestRewardedAds() => MarkPending(AdType.Rewarded);

    public override bool ShowBannerAds() => BannerHandler?.Show() == true;

    public override bool HideBannerAds()
    {
        BannerHandler?.Hide();
        return BannerHandler is not null;
    }

    public string GetAdPlacement(AdType adsType) => GetAdHandler(adsType)?.LocationShowAd ?? "";

    public void UpdateKeyAdIndex()
    {
        foreach (var handler in _adHandlers?.Values.AsEnumerable() ?? [])
            handler.UpdateKeyAdIndex();
    }

    public void TrackPaidAdEvents(AdValue adValue, string adUnit, AdType adsType, string? adapterClassName)
    {
        var revenue = Dollars(adValue);
        var network = adapterClassName ?? "";
        var currency = adValue.CurrencyCode ?? "";
        var paid = new PaidImpression(this, adsType, network, revenue, currency)
        {
            AdUnit = adUnit,
            AppsflyerNetwork = network,
            MediationNetwork = MediationNetwork.GoogleAdMob,
        };
        paid.Send(new()
        {
            ["precision"] = adValue.Precision,
            ["valuemicros"] = adValue.Micros,
            ["ad_network"] = network,
            ["value"] = revenue,
            ["currency"] = currency,
        }, GetAdPlacement(adsType));
    }

    /// <summary>
    /// Micros are millionths of the currency unit: 2,500 become 0.0025. Nothing is converted, so
    /// the amount is in the ad value's own CurrencyCode.
    /// </summary>
    internal static float Dollars(AdValue adValue) => adValue.Micros / 1_000_000f;

    /// <summary>The request extras that carry the floor, in whole cents per thousand impressions; null when it rounds to nothing.</summary>
    internal Dictionary<string, string>? FloorExtras(AdType adType, double price, bool modifyBid)
    {
        // A negative price asks for an interstitial or rewarded ad without any floor entry; a
        // banner goes on to the explicit "0" below.
        if (price < 0 && adType != AdType.Banner)
            return [];
        if (price <= 0)
            return new() { [FloorExtra] = "0" };

        // The factor 1000 turns a price per impression into one per thousand. A price of 0.002
        // gives 2 and ends as "200"; with a multiplier of 1.1 and an addend of 0.5 it gives 2.7
        // and ends as "270".
        var cpm = modifyBid ? price * 1000 * RemoteConfig.GetMultiplyValue(adType) + RemoteConfig.GetAddValue(adType) : price * 1000;
        // A half rounds to the even neighbour, so 0.5 cents become 0 and yield null, as does a
        // result too large for an int.
        var cents = MathF.Round((float)(cpm * 100), MidpointRounding.ToEven);
        return cents is >= 1 and < int.MaxValue ? new() { [FloorExtra] = ((int)cents).ToString(CultureInfo.InvariantCulture) } : null;
    }

    protected override void Refuse(AdType adType, Action<PostBidPartner?>? callback) => callback?.Invoke(null);
}
