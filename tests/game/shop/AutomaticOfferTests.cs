using NewFeature.EventOfferXmas2022;

namespace Marrowfen.Game.Tests.Shop;

public sealed class AutomaticOfferTests : ShopTest
{
    // One a launch: the seasonal offer first, then the special offer, then the piggy bank, and each only once a calendar day.
    private static readonly string?[] Turns = [SeasonalOffer.Name, StateSpecialOffer.Name, StatePiggyBank.Name, null];

    [Fact]
    public void The_offers_open_by_themselves_in_turn_once_a_day_each_across_launches()
    {
        GameData.SetCurrentLevel(4);
        PiggyBankController.SetPiggyBankProgress(PiggyBankController.CAN_BUY);

        // Past the consent form, and as if nothing had opened yet.
        Home();
        foreach (var stamp in (string[])[StateHome.AutoShowEventOffer, StateHome.AutoShowSpecialOffer, StateHome.AutoShowPiggyBank])
            Prefs.Delete(stamp);
        Relaunch(() => ExpectTurn(0, day: 1));
    }

    private void ExpectTurn(int turn, int day)
    {
        Assert.Equal((day, Turns[turn]), (day, OpenedByItself()));
        if (turn < Turns.Length - 1)
        {
            Relaunch(() => ExpectTurn(turn + 1, day));
        }
        else if (day == 1)
        {
            AdvanceClock(TimeSpan.FromDays(1));
            Relaunch(() => ExpectTurn(0, day + 1));
        }
    }

    private string? OpenedByItself()
    {
        // The accessor would make a screen stack of its own in the loading scene.
        TryUntil(() => Scene.Find<StateManager>()?.TopPopup != null, 10);
        var opened = Scene.Find<StateManager>()?.TopPopup?.ScreenName;
        Home();
        return opened;
    }
}
