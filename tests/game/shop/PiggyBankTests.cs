/*
 * Tests the piggy bank from filling to payout: cleared levels add to it, and it is sold on its own
 * screen and on a banner shown when a level runs out of space. Tests set the stored progress
 * directly, play or tap up to the sale, and compare Owned with the progress left. After a payout
 * the coins must be owned and the bank empty, also when the store confirms late.
 */
using static PiggyBankController;

namespace Marrowfen.Game.Tests.Shop;

public sealed class PiggyBankTests : ShopTest
{
    public PiggyBankTests() => GameData.SetCurrentLevel(4);

    [Theory]
    [InlineData(0, 50, "50")]
    [InlineData(580, 600, "600")]
    [InlineData(600, 600, "FULL")]
    public void A_cleared_level_adds_fifty_up_to_the_cap_and_replays_change_nothing(int before, int after, string counter)
    {
        SetPiggyBankProgress(before);
        Home();
        StartLevel();
        Solve();
        Until(() => StateManager.I.TopPopup is StatePiggyBankAnimation);
        var show = (StatePiggyBankAnimation)StateManager.I.TopPopup!;
        PressKey(before == MAX ? Key.R : Key.E);
        Wait(2.9f);
        Assert.Equal(counter, show.PiggyQuantity.Value);

        Wait(5);
        // The second row is 580 + 50 cut down to 600. A replay that added again would leave 100 in
        // the first row.
        Assert.Equal(after, GetPiggybankProgress());
        Assert.IsType<StateStarMultiple>(Assert.Single(StateManager.I.ShowingPopups));
    }

    [Fact]
    public void The_bank_is_for_sale_from_300_and_pays_out_all_it_holds()
    {
        SetPiggyBankProgress(299);
        Open("PiggyBank");
        Expect("Add at least 300 golds");
        Tap("NotYet");
        Expect("Save 300 golds first!");
        Assert.Empty(Sandbox.Store.Asked);

        SetPiggyBankProgress(300);
        Open("PiggyBank");
        Buy("Piggy Bank");
        // The payout removes the stored progress altogether instead of setting it to 0.
        Assert.Equal((new Goods(300), false), (Owned, Prefs.Has(PROGRESS)));
        Assert.True(CanTap("Home/Play"));
    }

    [Theory]
    [InlineData(3, 400, "true")]
    [InlineData(4, 250, "true")]
    [InlineData(4, 400, "false")]
    public void The_banner_needs_the_fifth_level_enough_coins_and_its_remote_switch(int level, int content, string remote)
    {
        // Each row fails one condition alone: level 3, which is the fourth counted from 0; 250
        // coins, under the 300 needed; or the switch turned off.
        GameData.SetCurrentLevel(level);
        Play($"remote PiggyBanner {remote}");
        RunOutOfSpace(content);
        Assert.False(CanTap("Buy Piggy Bank"));
    }

    [Fact]
    public void A_late_confirmation_pays_out_into_a_level_without_holding_its_board()
    {
        SetPiggyBankProgress(400);
        Open("PiggyBank");
        BuyWithoutAnswer("Piggy Bank");
        Home();
        StartLevel();

        Sandbox.Store.LateReplies.IsSilent = false;
        Until(() => Owned.Coins > 0);
        // A shield left on would block the board of the running level.
        Assert.Equal((400, 0, false), (Owned.Coins, GetPiggybankProgress(), StateManager.I.IsShieldOn));
    }

    [Fact]
    public void The_banner_pays_for_going_on()
    {
        RunOutOfSpace(400);
        Buy("Piggy Bank");
        Assert.Equal((400, 0), (Owned.Coins, GetPiggybankProgress()));
        Expect("400");
        Assert.False(CanTap("Buy Piggy Bank"));
        Assert.True(CanTap("ContinueByCoins"));
    }

    [Fact]
    public void The_banner_still_pays_after_the_level_is_lost()
    {
        RunOutOfSpace(400);
        BuyWithoutAnswer("Piggy Bank");
        Play("ads no-fill");
        Tap("No thanks");
        Until("TRY AGAIN");
        Wait(Settle);
        ConfirmLate();
        Assert.Equal((400, 0), (Owned.Coins, GetPiggybankProgress()));
    }

    [Fact]
    public void The_banner_does_not_sell_a_bank_that_was_paid_out_behind_it()
    {
        RunOutOfSpace(400);
        PayOut();
        Buy("Piggy Bank");
        // The bank was emptied while the banner still offered it, so the tap itself has to look at
        // the progress again.
        Assert.Empty(Sandbox.Store.Asked);
        Assert.False(CanTap("Buy Piggy Bank"));
    }

    private void RunOutOfSpace(int content)
    {
        SetPiggyBankProgress(content);
        Home();
        StartLevel();
        Jam();
        Until("No thanks");
    }
}
