namespace PvkSDK.PostBidSDK.Enums;

/// <summary>Who mediated an impression, in AppsFlyer's numbering.</summary>
public enum MediationNetwork
{
    GoogleAdMob = 1,
    IronSource = 2,
    Custom = 13,
}
