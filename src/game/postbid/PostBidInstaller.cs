namespace PvkSDK.PostBidSDK;

/// <summary>Puts the auction and its partners into the main scene.</summary>
public static class PostBidInstaller
{
    public static void Install(Node scene)
    {
        var manager = scene.AddChild(Node.Of(new PostBidManager { Config = ShippedText.Load<PostBidSDKConfig>("postbid-accounts.json") }));
        manager.admobDynamicFloor = manager.Node.Add<AdmobDynamicFloor>();
        manager.partners = [manager.Node.Add<BidMachineDirect>(), manager.Node.Add<KnorexPrebid>()];
    }
}
