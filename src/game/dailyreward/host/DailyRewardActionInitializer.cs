using PVKGameEvent.DynamicReward;
using ZEdidaruvo.Ads;
using EventReward = PVKGameEvent.DynamicReward.RewardData;

namespace RedeRirov.DailyReward;

/// <summary>Connects the panel's claims to the game's rewarded ad and to the event framework, which shows and pays them.</summary>
public static class DailyRewardActionInitializer
{
    private const string Placement = "daily_reward";

    public static void Init()
    {
        DailyRewardManager.OnClaimClick -= Grant;
        DailyRewardManager.OnClaimClick += Grant;

        // The day is recorded before the ad, so that leaving the game during it does not give a second try.
        DailyRewardManager.OnClaimBonusClick = claim => claim(true);
    }

    /// <summary>A bonus claim without an ad to show pays the plain reward; one whose ad the player skips pays nothing.</summary>
    private static void Grant(List<RewardData> rewards, Vector3 position, bool hasOverlay, int bonus)
    {
        if (rewards.Count == 0)
            return;

        var isAdShowing = bonus > 1 && AdsManager.I.IsRewardAvailable() && AdsManager.I.ShowRewardVideo(OnAdClosed, Placement);
        if (!isAdShowing)
            Pay(1);

        void OnAdClosed(bool isWatched)
        {
            if (isWatched)
                Pay(bonus);
        }

        void Pay(int times) => GameEventFloatingReward.Instance?.PlayAnimation(
            null, rewards.ConvertAll(reward => new EventReward(reward.RewardType.AbbreviationName, reward.Quantity)), position,
            hasOverlay: true, times, useLocalPosition: true, addData: true);
    }
}
