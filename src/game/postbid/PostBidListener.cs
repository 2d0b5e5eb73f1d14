using PvkSDK.PostBidSDK.Enums;

namespace PvkSDK.PostBidSDK.Listener;

/// <summary>The hooks through which the post-bid SDK reaches the game. An empty hook is skipped.</summary>
public static class PostBidListener
{
    /// <summary>The getters take a key and the value to answer while the remote configuration has not loaded.</summary>
    public static class RemoteConfig
    {
        /// <summary>Raised by the game once its remote configuration has loaded.</summary>
        public static Action? OnInitialized;
        public static Func<string, bool, bool>? GetBooleanValue;
        public static Func<string, int, int>? GetLongValue;
        public static Func<string, string, string>? GetStringValue;
    }

    public static class Analytics
    {
        public static Func<string>? GetCountryCode;
        public static Func<string?>? GetLastLocationShowAd;
        public static Func<int>? GetInGameCurrencyAmount;

        public static class Firebase
        {
            public static Action<string, Dictionary<string, object>>? OnTriggerEvent;
        }

        public static class Appsflyer
        {
            public static Action<string, Dictionary<string, object>>? OnTriggerEvent;

            /// <summary>Network, mediation network, revenue, currency, parameters.</summary>
            public static Action<string, MediationNetwork, double, string, Dictionary<string, string>>? OnTriggerEventROI360;
        }

        public static class Adjust
        {
            public static Action<string, Dictionary<string, object>>? OnTriggerEvent;

            /// <summary>Source, revenue, network, format, currency, placement.</summary>
            public static Action<string, double, string, string, string, string>? OnTriggerEventAdRevenue;
        }
    }

    /// <summary>The way from an SDK's thread to the main thread; must be bound before the partners start.</summary>
    public static class ThreadSafe
    {
        public static Action<IEnumerator<Wait>>? Enqueue;
        public static Action<Action>? EnqueueAction;
    }

    public static class AdsListener
    {
        public static class AdRewarded
        {
            public static Action? OnAdClicked;
            public static Action? OnAdDisplayed;

            /// <summary>Whether the reward was earned, and the placement.</summary>
            public static Action<bool, string>? OnAdClosed;

            /// <summary>
            /// The steps of the wait for a reward reported after the close, given whether it is in; the partner answers when they end.
            /// Unbound, a close without its reward answers at once.
            /// </summary>
            public static Func<Func<bool>, IEnumerator<Wait>>? AwaitLateReward;
        }

        public static class AdInterstitial
        {
            public static Action? OnAdClicked;
            public static Action? OnAdDisplayed;
            public static Action<string>? OnAdClosed;
        }

        public static class AdBanner
        {
            public static Action? OnAdClicked;
            public static Action? OnAdLoaded;
        }
    }
}
