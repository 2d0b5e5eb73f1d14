/*
 * Follows the choice of magnet and extra time in the popup before a level: when a remembered
 * choice applies, when it is paid for, and how the popup is left. Scripts set the stored
 * preferences and tap through the home screen, then the tests read the choice and the balances
 * back.
 */
namespace Marrowfen.Game.Tests;

public sealed class BoosterSelectionTests : LevelPopupTest
{
    private static (bool, bool) Chosen => (StateBoosterSelection.IsMagnetActive(), StateBoosterSelection.IsTimeActive());

    [Theory]
    [InlineData(13, false, false)]
    [InlineData(14, true, false)]
    [InlineData(19, true, true)]
    public void A_remembered_choice_holds_from_the_boosters_level_and_costs_nothing_before_play(int level, bool magnet, bool time)
    {
        // Both choices are stored as on, yet level 13 gives neither, 14 only the magnet and 19
        // both. The popup is closed without playing, so both balances stay at 3.
        Play($"pref level {level}\npref magnetActive 1\npref timeActive 1\nhome\ntap Home/Play\ntap Close");

        Assert.Equal((magnet, time), Chosen);
        Assert.Equal((3, 3), (GameData.GetMagnet(), GameData.GetTimeBooster()));
    }

    [Fact]
    public void Play_pays_for_the_choice_and_the_last_booster_switches_itself_off()
    {
        Play("pref level 19\npref magnet 1\nhome\ntap Home/Play\ntap Magnet\ntap ExtraTime\nplay");
        Assert.Equal((0, 2), (GameData.GetMagnet(), GameData.GetTimeBooster()));

        Play("wait 3\ntap Pause\ntap RESTART");
        UntilOpen<StateBoosterSelection>();
        // The only magnet was spent, 1 - 1 = 0, so its choice is off after the restart, while
        // extra time still has 2 left and stays on.
        Assert.Equal((false, true), Chosen);
        Assert.False(CanTap("Close"));
    }

    [Fact]
    public void A_visit_to_the_booster_shop_leaves_the_way_home_open()
    {
        Play("pref level 14\npref magnet 0\nhome\ntap Home/Play\ntap Magnet");
        UntilOpen<StateShopBooster>();
        Tap("Close");
        UntilOpen<StateBoosterSelection>();
        Tap("Close");

        Until(() => CanTap("Home/Play"));
    }
}
