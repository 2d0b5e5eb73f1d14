namespace ZEdidaruvo.Ads;

/// <summary>The hooks through which the ad layer reaches the game. An empty action is skipped, and an empty query answers false.</summary>
public static class AdsListener
{
    public static class AdRewarded
    {
        public static Action? OnAdClicked;
        public static Action? OnAdDisplayed;
        public static Action? OnAdDisplayFailed;

        /// <summary>Whether the reward was earned, and the placement.</summary>
        public static Action<bool, string>? OnAdClosed;
    }

    public static class AdInterstitial
    {
        public static Action? OnAdClicked;
        public static Action? OnAdDisplayed;
        public static Action? OnAdDisplayFailed;
        public static Action<string>? OnAdClosed;
    }

    public static class AdBanner
    {
        public static Action? OnAdClicked;
        public static Action? OnAdLoaded;
        public static Func<bool>? IsStateHideBannerShowing;
    }

    public static class AdSDK
    {
        /// <summary>Raised by the home screen on every entry: an SDK that failed to start tries again.</summary>
        public static Action? OnSDKRetryInit;
        public static Func<bool>? IsSessionFlagEnabled;
        public static Action<bool>? SetSessionFlagEnabled;
    }
}
