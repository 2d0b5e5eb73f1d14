namespace PvkSDK.PostBidSDK;

/// <summary>AdMob's rewarded ad, always on the first ad unit id.</summary>
public sealed class AdmobRewardedAdHandler(AdmobDynamicFloor owner) : AdmobFullScreenAdHandler(owner, AdType.Rewarded)
{
    public override string[] GetIds() => AdmobDynamicFloor.Setting.AndroidRewardedIds;

    protected override string BeginLoad()
    {
        TellMonitor(Status.Loading);
        return GetIds()[0];
    }
}
