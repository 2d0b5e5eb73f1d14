namespace PvkSDK.PostBidSDK;

/// <summary>What the partners need to know of the device.</summary>
public static class PostBidSDKUtilities
{
    private const float TabletMinSide = 800;
    private const float TabletMinInches = 6.5f;

    public static bool IsTablet() =>
        Math.Max(Screen.Width, Screen.Height) >= TabletMinSide && Screen.Size.Length() / Device.Dpi >= TabletMinInches;
}
