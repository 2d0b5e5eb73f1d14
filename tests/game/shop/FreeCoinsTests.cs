/*
 * Tests the shop's two free rewards and their waiting times by moving the clock: coins every six
 * hours, and ten videos followed by a twelve-hour wait.
 */
namespace Marrowfen.Game.Tests.Shop;

public sealed class FreeCoinsTests : ShopTest
{
    [Fact]
    public void Free_coins_return_after_six_hours_also_across_a_restart()
    {
        Open("SHOP");
        Tap("GET");
        Until("05:59:59");
        AdvanceClock(TimeSpan.FromHours(5));
        Relaunch(() =>
        {
            Open("SHOP");
            // Five of the six hours passed before the relaunch, so the end of the wait must have
            // been stored.
            Expect("00:59:");
            Assert.False(CoinShop.FreeReward.Interactable);
            AdvanceClock(TimeSpan.FromHours(1));
            Tap("GET");
            Assert.Equal(new Goods(20), Owned);
        });
    }

    [Fact]
    public void The_tenth_video_is_the_last_of_the_day_and_a_skipped_one_does_not_count()
    {
        Prefs.SetInt("VideoCoinCount", 9);
        TimeFromEventHelper.OnEventExecute("VideoCoin");
        Open("SHOP");
        Watch(AdsMode.Skip);
        // The skipped video earned nothing and used nothing up: one of ten is still left.
        Assert.Equal((0, "1"), (Owned.Coins, CoinShop.VideoCoinCount.Value));

        Watch(AdsMode.Ok);
        Assert.Equal((10, false), (Owned.Coins, CoinShop.VideoReward.Interactable));
        Expect("11:59:");

        AdvanceClock(TimeSpan.FromHours(12));
        Until(() => CoinShop.VideoReward.Interactable);
        Assert.Equal("10", CoinShop.VideoCoinCount.Value);
    }

    private void Watch(AdsMode mode)
    {
        Sandbox.Ads.Mode = mode;
        Until(() => CoinShop.VideoReward.Interactable);
        Tap("VideoCoins");
        WatchAd();
        Wait(Settle);
    }
}
