using PvkSDK.UID2;
using ZEdidaruvo.Analytics;
using ZEdidaruvo.HelpShift;

namespace ZEdidaruvo.Ads;

/// <summary>Puts consent, analytics, the ad layer and support into the scenes.</summary>
public static class AdsInstaller
{
    /// <summary>What starts behind the loading screen and outlives it.</summary>
    public static void InstallBoot(Node scene) => scene.With(
        Node.Of<UmpManager>(),
        Node.Of<TrackingManager>(),
        Node.Of(new AdQualityManager { currentConfig = AdAccounts.Current.Mediation }));

    public static void Install(Node scene)
    {
        var fetcher = Node.Of(new UID2TokenFetcher { Settings = AdAccounts.Current.Uid2 });
        scene.With(
            Node.Of<AdsManager>(),
            Node.Of<AdController>(),
            fetcher.Attach(new Uid2Initializer { uid2Fetcher = fetcher }),
            Node.Of<TradPlusManager>(),
            Node.Of(new HelpShiftManager { Config = AdAccounts.Current.Support }));
    }
}
