/*
 * Plays sign-in, profile, progress sync and account deletion through the settings screen.
 * AccountTests runs one game against the sandbox's cloud, which can be told to refuse a request or
 * stay silent. Link brings a guest to a linked account with a cloud save, the starting point for
 * the sync tests. TwoDevicesTests runs a real backend on a local port and plays two separate games
 * against it, one after the other, so that progress can only pass between them through the server.
 */
using Marrowfen.Backend;
using Marrowfen.Server;

namespace SocialServices.Screens.Tests;

public sealed class AccountTests : SocialScreenTest
{
    /// <summary>
    /// The save as the client last knew it, null as long as nothing has been uploaded, which is how
    /// a guest is told from a linked player.
    /// </summary>
    private static Dictionary<string, object?>? CloudSave => SocialAccountData.User.Map(SocialAccountData.GameDataField);

    [Fact]
    public void A_guest_is_signed_in_silently_once_the_device_is_online_and_uploads_nothing()
    {
        Device.IsOnline = false;
        Wait(15);
        Assert.False(LoginManager.IsLoggedIn);

        Device.IsOnline = true;
        HomeAtLevelIndex(0);
        var guest = SocialAccountData.UserID;
        Assert.Equal("US", SocialAccountData.UserCountry);
        Assert.Null(CloudSave);
        Relaunch(() =>
        {
            HomeAtLevelIndex(0);
            Assert.Equal(guest, SocialAccountData.UserID);
        });
    }

    /// <summary>
    /// The lookup's answer wins if it is a country the game accepts, as XK is. AQ is not, so the
    /// device's region DE takes over. With an unreadable answer and AQ as the region, both fail and
    /// OTH remains.
    /// </summary>
    [Theory]
    [InlineData("""{"countryCode":"XK"}""", "DE", "XK")]
    [InlineData("""{"countryCode":"AQ"}""", "DE", "DE")]
    [InlineData("<html>", "AQ", "OTH")]
    public void The_country_is_the_lookups_else_the_regions_else_other(string answer, string region, string country)
    {
        Device.Profile = Device.Profile with { Region = region };
        Sandbox.Http.Script = call =>
            call.Url == IPDetector.LookupUrl ? new HttpAnswer(200, answer, new Dictionary<string, string>()) : null;
        HomeAtLevelIndex(0);
        Assert.Equal(country, SocialAccountData.UserCountry);
    }

    [Fact]
    public void A_blank_name_is_made_up_and_a_country_can_be_chosen_later_without_renaming()
    {
        HomeAtLevelIndex(0);
        // Puts the player in the one state in which the profile still offers a country to choose.
        // Once Zambia is saved, the choice is gone.
        UserManager.instance.UpdateProfile(new() { [UserField.Country] = "OTH" });
        Tap("Settings");
        Tap("Set up profile");
        SaveProfile("   ");
        Assert.Matches(@"^User\d{9}$", SocialAccountData.UserName);

        Tap(SocialAccountData.UserName);
        Tap("Other Regions");
        Tap("Zambia");
        Tap("SAVE");
        Until(() => SocialAccountData.UserCountry == "ZM");

        Tap("Profile");
        ExpectNo("Country");
        PressKey(Key.Back);
        Wait(1);
        ExpectNo("SAVE");
        Expect("SETTINGS");
    }

    [Fact]
    public void Linking_uploads_the_progress_and_logging_out_on_the_device_stops_that()
    {
        HomeAtLevelIndex(11);
        Link("Ada Fenwick");
        Assert.Equal(12, CloudSave.Integer("level"));
        // Kept while signed in, so that the log can be searched for it at the end.
        var token = Sandbox.Facebook.CurrentToken!.TokenString;

        Tap("Log out");
        GameData.SetCurrentLevelInGame(13);
        // Logged out, this call must send nothing: the cloud stays at 12 while the device is at
        // 13. The same call after signing in again brings it to 13.
        SocialAccountData.SyncDataWithServerData();
        Wait(2);
        Assert.Equal(12, CloudSave.Integer("level"));

        SignInAs("Ada Fenwick");
        Until("Log out");
        SocialAccountData.SyncDataWithServerData();
        Until(() => CloudSave.Integer("level") == 13);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(token));
    }

    /// <summary>
    /// The cloud holds level 12 with 500 coins, the device the given level with 7. At 4 the cloud's
    /// save replaces the device's, at 20 the device's is uploaded, and at 12 the two keep their
    /// different coins.
    /// </summary>
    [Theory]
    [InlineData(4, 12, 500)]
    [InlineData(12, 12, 7)]
    [InlineData(20, 20, 7)]
    public void Entering_home_keeps_the_side_that_is_further_and_a_tie_changes_neither(int localLevel, int level, int coins)
    {
        // Set before linking, because the first upload takes these coins to the cloud.
        GameData.SetGem(500);
        HomeAtLevelIndex(11);
        Link("Ada Fenwick");
        Home();
        GameData.SetCurrentLevelInGame(localLevel);
        GameData.SetGem(7);

        // The game is already at home, so entering is called directly to set off the comparison.
        StateManager.I.StateHome.OnEnter(false);
        Wait(2);

        Assert.Equal((level, coins), (GameData.GetCurrentLevelInGame(), GameData.GetGem()));
        Assert.Equal((level, localLevel > 12 ? 7 : 500), (CloudSave.Integer("level"), CloudSave.Integer("coin")));
    }

    [Fact]
    public void A_second_facebook_account_starts_a_new_account_that_the_next_launch_returns_to()
    {
        HomeAtLevelIndex(3);
        Link("Ada Fenwick");
        Tap("Log out");
        SignInAs("Bruno Marsh");
        // Turning down the new account counts as a failed login. Only START creates it, with the
        // device's level 4 as its first save.
        Tap("CANCEL");
        Until("LOGIN FAILED");
        Tap("OK");

        SignInAs("Bruno Marsh");
        Tap("START");
        Until(() => SocialAccountData.UserName == "Bruno Marsh" && CloudSave.Integer("level") == 4);
        Relaunch(() => Until(() => SocialAccountData.UserName == "Bruno Marsh" && SocialAccountData.HaveAnyProvider));
    }

    [Fact]
    public void Failures_say_so_and_leave_the_account_as_it_was()
    {
        HomeAtLevelIndex(3);
        Tap("Settings");
        SignInAs("Simulate an error");
        Until("LOGIN FAILED");
        Tap("OK");

        Sandbox.Cloud.Refuses = request => request.Name == CloudFunction.DELETE_ACCOUNT;
        Tap("Delete account");
        Tap("DELETE");
        Tap("ConfirmWord");
        // The word is accepted in lower case, but not with a trailing space, so the button comes
        // alive only after the backspace.
        TypeText("confirm ");
        Assert.False(CanTap("DELETE FOREVER"));
        PressKey(Key.Backspace);
        Tap("DELETE FOREVER");
        Until("Failed!");
        Assert.Equal(4, GameData.GetCurrentLevelInGame());
        Assert.True(LoginManager.IsLoggedIn);
    }

    [Fact]
    public void The_profile_the_deletion_and_the_gifts_can_be_left_while_the_server_is_silent()
    {
        HomeAtLevelIndex(25);
        // From here on requests get no answer, so a screen that waited for one before closing
        // would trap the player.
        Sandbox.Cloud.Replies.IsSilent = true;
        Tap("GIFTS");
        PressKey(Key.Back);
        Step();
        Assert.False(SocialMailManager.Instance!.MailLayer!.panel.Active);

        Tap("Settings");
        Tap("Set up profile");
        Tap("Enter your name");
        TypeText("Ann");
        Tap("SAVE");
        ExpectNo("PROFILE");

        Tap("Delete account");
        Tap("DELETE");
        Tap("ConfirmWord");
        TypeText("CONFIRM");
        Tap("DELETE FOREVER");
        Until("Deleting your account...");
        // Long enough for the deletion to give up by itself. The game must then be back in the
        // player's hands, with the level untouched.
        Wait(36);
        ExpectNo("Deleting your account...");
        PressKey(Key.Back);
        Step();
        PressKey(Key.Back);
        Wait(1);
        Assert.True(CanTap("TEAM"));
        Assert.Equal(26, GameData.GetCurrentLevelInGame());
    }

    [Fact]
    public void The_avatar_dialog_previews_the_choice_and_keeps_one_frame()
    {
        HomeAtLevelIndex(0);
        Tap("Settings");
        Tap("AVATAR");
        Step(2);
        Tap(Scene.FindAll<ItemAvatar>().ElementAt(5));
        Tap("FRAME");
        Tap(Scene.FindAll<ItemFrame>().ElementAt(1));
        Tap(Scene.FindAll<ItemFrame>().ElementAt(7));
        Tap("PICTURE");

        var preview = Scene.Find<MainProfileManager>()!;
        Assert.Same(Icons.Avatars[5], preview.imgAvatar.Sprite);
        // Frame 1 was chosen before frame 7, so a preview that added frames instead of replacing
        // them would hold two.
        Assert.Same(Icons.AvatarFrames[7], Assert.Single(preview.transFrame.GetInChildren<Image>()).Sprite);
        // Going to the frames and back must not list the avatars a second time.
        Assert.Equal(Icons.Avatars.Count, Scene.FindAll<ItemAvatar>().Count());
    }

    private void SignInAs(string account)
    {
        // Outlasts the limit between cloud calls, so that a sign-in soon after another one is not
        // held back by it.
        Wait(CloudFunctionManager.LIMIT_DELAY_TIME);
        Tap("Sign in");
        Tap(account);
    }

    private void Link(string account)
    {
        Tap("Settings");
        SignInAs(account);
        // The name alone is not enough: the tests that follow compare against the save, which has
        // to be there.
        Until(() => SocialAccountData.UserName == account && CloudSave is not null);
    }
}

public sealed class TwoDevicesTests
{
    [Fact]
    public async Task Progress_follows_a_linked_account_to_a_second_device_where_deleting_it_starts_clean()
    {
        using var folder = new TemporaryFolder();
        var options = new BackendOptions(Path.Combine(folder.Path, "server")) { SampleData = false };
        // Port 0 lets the system pick a free one, which PlayOn reads back from the server's
        // address. The server is disposed before the folder it stores its data in, as it is
        // declared after it.
        await using var server = await BackendServer.StartAsync(options, "http://127.0.0.1:0");

        PlayOn("phone", """
            pref level 29
            pref diamond 777
            home
            tap Settings
            tap "Sign in"
            tap "Ada Fenwick"
            until "Log out"
            wait 2
            """);
        // Stored levels count from zero, so the phone's 29 appears as "Level: 30". The tablet is
        // further at 40, yet SWITCH takes the cloud's progress. After the deletion the same
        // Facebook account signs in to level 0, which shows that the old save is gone from the
        // server too.
        PlayOn("tablet", """
            pref level 40
            home
            tap Settings
            tap "Sign in"
            tap "Ada Fenwick"
            until "Level: 30"
            tap SWITCH
            until "Log out"
            expect-pref level 29
            expect-pref diamond 777

            tap "Delete account"
            tap DELETE
            tap ConfirmWord
            type confirm
            tap "DELETE FOREVER"
            until "Success!"
            wait 2
            expect-pref level 0
            expect-pref diamond 0
            home
            tap Settings
            tap "Sign in"
            tap "Ada Fenwick"
            until "Log out"
            expect-pref level 0
            """);

        void PlayOn(string device, string script)
        {
            // Each device gets its own copy of the game's types, and so its own static state,
            // besides its own data folder. The copied type is not the Game known here at compile
            // time, hence the dynamic call.
            using var context = new FreshContext();
            var data = Path.Combine(folder.Path, device);
            using dynamic game = Activator.CreateInstance(context.CopyOf(typeof(Game)), server.Address.AbsoluteUri, data)!;
            game.Play(script);
        }
    }

    /// <summary>The whole game on a shared server.</summary>
    public sealed class Game(string server, string folder) : Driver(DriverOptions.Parse(["--server", server, "--data", folder]));
}
