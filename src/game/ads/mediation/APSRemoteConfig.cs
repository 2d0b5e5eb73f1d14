/*
 * Holds three switches in static fields that the pre-bid code reads at each request;
 * SetDefaultValues offers their current values as defaults, and OnUpdateParameter replaces them
 * with the remote ones.
 */
namespace ZEdidaruvo.Ads;

/// <summary>The remote switches of the Amazon pre-bids. They are off until this launch's remote values are in.</summary>
public static class APSRemoteConfig
{
    public const string USE_APS = "UseAPS";
    public const string USE_APS_INTER = "UseAPSVideo";
    public const string USE_APS_REWARDED = "UseAPSRv";

    public static bool UseAPS;
    public static bool UseAPSInter;
    public static bool UseAPSRv;

    public static void SetDefaultValues(Dictionary<string, object> defaults)
    {
        defaults[USE_APS] = UseAPS;
        defaults[USE_APS_INTER] = UseAPSInter;
        defaults[USE_APS_REWARDED] = UseAPSRv;
    }

    public static void OnUpdateParameter()
    {
        // Before the remote config has finished, the fields keep the values they have.
        if (!FirebaseRemoteConfigMgr.isFinish)
            return;
        var remote = Services.Get<IRemoteConfig>();
        UseAPS = remote.GetBool(USE_APS);
        UseAPSInter = remote.GetBool(USE_APS_INTER);
        UseAPSRv = remote.GetBool(USE_APS_REWARDED);
    }
}
