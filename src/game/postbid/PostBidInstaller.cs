using PvkSDK.PostBidSDK.Listener;

namespace PvkSDK.PostBidSDK;

/// <summary>Puts the auction and its partners into the main scene.</summary>
public static class PostBidInstaller
{
    /// <summary>Call it before the main scene wakes: the monitor then hears of the settings and of every partner's start.</summary>
    public static void OpenMonitorAtStart()
    {
        Assets.AddTemplate(AdsMonitor.TemplatePath, AdsMonitorTemplate.Build);
        AdsMonitorListener.GetMediationName = () => "LevelPlay";
        PostBidListener.RemoteConfig.OnInitialized += AdsMonitor.Init;
        PostBidListener.RemoteConfig.OnInitialized += AdsMonitor.Show;
    }

    public static void Install(Node scene)
    {
        var manager = scene.AddChild(Node.Of(new PostBidManager { Config = ShippedText.Load<PostBidSDKConfig>("postbid-accounts.json") }));
        manager.admobDynamicFloor = manager.Node.Add<AdmobDynamicFloor>();
        manager.partners = [manager.Node.Add<BidMachineDirect>(), manager.Node.Add<KnorexPrebid>()];

        // Its ad settings are read as the main scene wakes.
        GameJson.PrepareAhead(typeof(PostBidAdSettings));
    }
}
