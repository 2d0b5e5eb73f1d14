namespace PvkSDK.PostBidSDK;

/// <summary>Facts about this build of the post-bid SDK.</summary>
public static class BuildConfig
{
    public const string VersionSDK = "1.0.3";
}
