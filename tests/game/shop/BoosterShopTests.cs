/*
 * Tests two ways to a booster, buying with coins and watching a video, by tapping through the
 * screens and comparing Owned with the expected goods.
 */
namespace Marrowfen.Game.Tests.Shop;

public sealed class BoosterShopTests : ShopTest
{
    public BoosterShopTests() => GameData.SetCurrentLevel(20);

    [Fact]
    public void A_player_short_of_coins_is_sent_to_the_shop_and_returns_to_the_selection_with_magnets()
    {
        Open("Play");
        Tap("Magnet");
        Tap("BuyBoosters");
        Until("MORE OFFERS");
        Assert.Equal(default, Owned);

        Buy("Pack 1");
        Tap("Shop/Close");
        Tap("BuyBoosters");
        Wait(Settle);
        // Pack 1 brings 150 coins, and the second tap on BuyBoosters spends them all on three
        // magnets.
        Assert.Equal(new Goods(0, Magnet: 3), Owned);
        Assert.IsType<StateBoosterSelection>(Assert.Single(StateManager.I.ShowingPopups));
    }

    [Fact]
    public void A_video_gives_one_freeze_and_the_level_goes_on()
    {
        Home();
        StartLevel();
        Solve(1);
        Tap("Freeze");
        Until("1 BOOSTER");
        Wait(1);
        Tap("BoosterVideo");
        WatchAd();
        Wait(Settle);

        Assert.Equal(new Goods(0, Freeze: 1), Owned);
        var left = GameManager.I.ClockController.remainTime;
        Wait(2);
        // A falling time shows the level's clock running again after the video.
        Assert.True(GameManager.I.ClockController.remainTime < left);
    }
}
