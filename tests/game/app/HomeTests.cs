/*
 * Exercises the home screen and the saved player data behind it: chests, coin flights, support
 * orders, winter decoration, cloud saves, account deletion and the popup chain. A test usually
 * prepares GameData first, calls Home to reach the screen, and then compares the displayed text or
 * tappable controls with the stored values. Stored levels count from zero while the screen counts
 * from one, so expected numbers differ by one between the two.
 */
using SocialServices;

namespace Marrowfen.Game.Tests;

public sealed class HomeTests : GameTest
{
    private static StateHome HomeScreen => StateManager.I.StateHome;

    [Fact]
    public void Chests_and_the_piggy_bank_open_up_exactly_at_their_marks()
    {
        // Stored level 3 appears as 4 of 5, a fill of 0.8, and 999 stars are one short, so both
        // chests are tested just below their marks.
        GameData.SetCurrentLevel(3);
        GameData.IncreaseStarChestProgress(999);
        Home();
        Expect("4/5");
        Expect("999/1000");
        Assert.Equal(0.8f, HomeScreen.LevelChest.Progress.Filling.Fill, 0.001f);
        Assert.Equal((false, false, false), (CanTap("LevelChest"), CanTap("StarChest"), CanTap("PiggyBank")));
        Tap("LockedChest");
        Until("Clear a few more levels");
        Tap("OK");

        // One more level makes 5 of 5, and 999 + 50 stars pass 1000. The state changed behind the
        // screen's back, hence the forced refresh before looking.
        GameData.IncreaseLevel();
        GameData.IncreaseStarChestProgress(50);
        HomeScreen.ForceUpdateUI();
        Home();
        Assert.Equal((true, true, true), (CanTap("LevelChest"), CanTap("StarChest"), CanTap("PiggyBank")));

        Tap("LevelChest");
        Home();
        Tap("StarChest");
        Home();
        // The next level chest asks for 10 with the 5 levels kept, while the star chest restarts
        // at 0: the 49 surplus stars are not carried over.
        Expect("5/10");
        Expect("0/1000");
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(200, 10)]
    public void Granted_coins_count_at_once_and_fly_in_under_the_shield(int volume, int coins)
    {
        Home();
        HomeScreen.DoAnimIncreaseGem(volume);
        Assert.Equal(volume, GameData.GetGem());

        // Mid-flight the balance already holds the grant, but the label still reads 0 and Settings
        // is shielded. The number of flying coins follows the volume up to a limit: 3 gives 3, 200
        // gives 10.
        Wait(0.3f);
        Assert.Equal((coins, "0", false), (FlyingCoins(), HomeScreen.CoinQuanlity.Value, CanTap("Settings")));
        Wait(1);
        Assert.Equal((0, $"{volume}", true), (FlyingCoins(), HomeScreen.CoinQuanlity.Value, CanTap("Settings")));

        static int FlyingCoins() => HomeScreen.Node.Children.Count(child => child.Origin == CoinFlight.CoinPrefab);
    }

    [Fact]
    public void Support_moves_only_the_named_player_to_a_real_level_and_only_once()
    {
        Home();
        if (!LoginManager.IsLoggedIn && !LoginManager.IsLoggingIn)
            LoginManager.instance.SignIn(SignInType.Guest, null);
        // The orders below carry the user ID, so it can be read only once the login has finished.
        Until(() => LoginManager.IsLoggedIn);
        var user = UserIDController.userID;
        GameData.SaveGame("a running level");

        // Each refused order breaks one condition: no text, another player's ID, a negative level,
        // a level that is no number, too few fields, too many fields. Level 0 and the saved run
        // must both survive.
        foreach (var refused in (string[])["", "other,40,fix", $"{user},-2,fix", $"{user},ten,fix", $"{user},40", $"{user},40,fix,more"])
            Assert.Equal((0, true), EnterWith(refused));
        // The accepted order stores 40, shown as LEVEL 41, and drops the saved run. The next order
        // differs only in its level and changes nothing, so an order is not applied again under
        // the same last field.
        Assert.Equal((40, false), EnterWith($"{user},40,fix"));
        Assert.Equal("LEVEL 41", HomeScreen.TextLevel.Value);
        Assert.Equal((40, false), EnterWith($"{user},70,fix"));

        static (int, bool) EnterWith(string order)
        {
            FirebaseRemoteConfigMgr.customData = order;
            HomeScreen.OnEnter(false);
            return (GameData.GetCurrentLevel(), GameData.HasSaveGame());
        }
    }

    [Fact]
    public void The_remote_switch_dresses_home_for_winter_and_it_can_be_undressed()
    {
        // The switch has to be served before home is reached, because home is dressed from the
        // fetched value.
        Sandbox.RemoteConfig.Serve("ShowDecor", "true");
        Home();
        Assert.Equal((true, true), Winter());
        var decoration = DecorationManager.I!;
        Assert.Equal((true, false), (decoration._decorBottomInBanner.Active, decoration._decorBottom.Active));

        decoration.SwitchTheme();
        Assert.Equal((false, false), Winter());

        static (bool, bool) Winter() =>
            (HomeScreen.EventDecor.Node.Active, HomeScreen.Node.GetInChildren<Image>().Any(image => image.Sprite == Art.Sprites.WinterSky));
    }

    [Fact]
    public void A_cloud_save_replaces_only_what_it_states_soundly_and_account_deletion_starts_afresh()
    {
        Home();
        var hooks = Scene.Find<SocialInit>()!;
        GameData.SetGem(70);
        GameData.SaveGame("a running level");

        // Fields are judged one by one. Text that is no number and a negative count leave 70 coins
        // and 5 freezes alone, whereas a zero hint count and the numeric text "9" are taken. The
        // cloud level counts from one, so 30 shows as LEVEL 30.
        hooks.PullPlayerDataFromServer(new() { ["level"] = 30L, ["coin"] = "lots", ["hint"] = 0L, ["freeze"] = -1L, ["magnet"] = "9" });
        Assert.Equal([30, 70, 0, 5, 9], Pushed());
        Assert.Equal(("LEVEL 30", false), (HomeScreen.TextLevel.Value, GameData.HasSaveGame()));

        // Zero is a valid coin balance but not a valid level, so 30 stays. Oversized values are
        // cut to their limits: 5000 stars to 1000 and 999 packs to 185.
        hooks.PullPlayerDataFromServer(new() { ["level"] = 0L, ["coin"] = 0L, ["starQuantity"] = 5000L, ["packsUnlocked"] = 999L });
        Assert.Equal([30, 0, 0, 5, 9], Pushed());
        Assert.Equal((1000, 185), (GameData.GetStarChestProgress(), NewPackController.GetTotalPackUnlocked()));

        Home();
        // An open popup at the moment of deletion shows that the reset also clears the popup
        // stack.
        Tap("Settings");
        hooks.DeleteDeviceDataForAccountDeletion();
        Assert.Equal([1, 0, 5, 5, 3], Pushed());
        Assert.Empty(StateManager.I.ShowingPopups);

        int[] Pushed() => [.. "level coin hint freeze magnet".Split(' ').Select(key => (int)hooks.PlayerDataToPushToServer()[key]!)];
    }

    [Fact]
    public void Account_deletion_forgets_the_chests_opened_and_left_unclaimed()
    {
        Home();
        GameData.OpenChest(isStarChest: false, ChestReward.Draw());
        GameData.OpenChest(isStarChest: true, ChestReward.Draw());
        Scene.Find<SocialInit>()!.DeleteDeviceDataForAccountDeletion();
        // Read after the deletion, so that coins paid by a leftover chest in the next launch would
        // show up as a difference.
        var coins = GameData.GetGem();

        Relaunch(() =>
        {
            Wait(3);
            ExpectNo("CLAIM");
            Assert.Equal((null, null, coins), (GameData.GetOpenedChest(isStarChest: false), GameData.GetOpenedChest(isStarChest: true), GameData.GetGem()));
        });
    }

    [Theory]
    [InlineData("TEAM")]
    [InlineData("RANKS")]
    public void A_late_popup_chain_opens_nothing_over_a_page_the_player_went_on_to(string page)
    {
        GameData.SetCurrentLevel(21);
        Home();
        // A day's jump makes popups due, and the page is then opened before the chain is asked to
        // show them.
        AdvanceClock(TimeSpan.FromDays(1));
        Assert.True(HomeScreen.IsHomeFree());

        Tap(page);
        Tap("Enter your name");
        TypeText("Wren");
        Tap("SAVE");
        Wait(1);
        var onPage = DescribeScreen();
        HomeScreen.ShowPopupsIfHomeFree();
        Wait(2);
        Assert.Equal(onPage, DescribeScreen());

        // One back closes the page, and home lies bare beneath it until the chain is asked again.
        PressKey(Key.Back);
        Wait(1);
        Assert.True(HomeScreen.IsHomeFree());
        // Proves that a popup really was due; without this the unchanged page above could pass
        // merely because nothing was waiting.
        HomeScreen.ShowPopupsIfHomeFree();
        Until(() => !HomeScreen.IsHomeFree());
    }
}
