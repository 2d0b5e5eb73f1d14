/*
 * Checks which popup, if any, opens by itself at home. Launch waits for the first entry and Return
 * makes another one; both answer the names on show, or an empty string for none. The constructor
 * stores an answer to the consent form, so the form does not hold the start.
 */
namespace Marrowfen.Game.Tests;

/// <summary>The one popup that may open by itself at each entry of home.</summary>
public sealed class AutoPopupTests : GameTest
{
    private const string Nothing = "";

    public AutoPopupTests() => Play("pref Sandbox_Consent 1");

    private static string Showing => string.Join(' ', StateManager.I.ShowingPopups.Select(popup => popup.ScreenName));

    [Fact]
    public void Offers_take_turns_one_to_an_entry_and_come_back_on_the_next_day()
    {
        Play(Shop.ShopTest.DuringChristmas);
        PlayerWithAFullPiggyBank(levelIndex: 5);

        Assert.Equal(SeasonalOffer.Name, Launch());
        Assert.Equal([StateSpecialOffer.Name, StatePiggyBank.Name, Nothing], [Return(), Return(), Return()]);

        // Twelve hours reach the next day here, and the turns begin again with the seasonal offer.
        Play("clock +12h");
        Assert.Equal(SeasonalOffer.Name, Return());
    }

    [Fact]
    public void A_new_player_is_offered_nothing()
    {
        // The piggy bank is full as in the other tests, so only the level index keeps the offers
        // away.
        PlayerWithAFullPiggyBank(levelIndex: 0);

        Assert.Equal(Nothing, Launch());
        Assert.True(CanTap("Home/Play"));
    }

    [Fact]
    public void The_daily_reward_opens_at_the_first_entry_of_a_launch_ahead_of_events_and_offers()
    {
        PlayerWithAFullPiggyBank(levelIndex: 5);
        Home();
        // At this index an event is live as well, so the reward has to come before both.
        GameData.SetCurrentLevel(14);

        Relaunch(() =>
        {
            Assert.Equal("StateDailyReward", Launch());
            Assert.True(CanTap("CLAIM"));
        });
    }

    [Fact]
    public void A_live_event_holds_the_offers_back()
    {
        PlayerWithAFullPiggyBank(levelIndex: 14);

        Assert.Equal(Nothing, Launch());
        Assert.False(CanTap("Home/Play"));
    }

    private static void PlayerWithAFullPiggyBank(int levelIndex)
    {
        GameData.SetCurrentLevel(levelIndex);
        PiggyBankController.SetPiggyBankProgress(PiggyBankController.MAX);
    }

    private string Launch()
    {
        Until(() => Scene.Find<StateHome>() is { count: 0 });
        Wait(2);
        return Showing;
    }

    private string Return()
    {
        Home();
        // Enters home by hand, so each call counts as a new entry.
        StateManager.I.StateHome.OnEnter(true);
        Wait(2);
        return Showing;
    }
}
