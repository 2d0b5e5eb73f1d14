/*
 * Drives the social library's demo scene through its visible buttons and texts, as a player would,
 * and checks the results on screen, in the log, in the stored preferences and on the backend.
 * Other players act through direct backend calls, so that the demo has to pick up changes it did
 * not make itself. Steps that depend on an answer wait for a text or a condition first, since
 * answers arrive only as time passes.
 */
using SocialServices.Demo.Basic;
using SocialServices.Screens;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Tests;

public sealed class DemoTests : LibraryTest
{
    /// <summary>
    /// Also applies after Relaunch, which makes the test class anew; the new launch therefore opens
    /// on the demo's sign-in buttons.
    /// </summary>
    protected override void StartGame() => Scene.Load(SocialDemoScene.Name);

    [Fact]
    public void The_account_chooser_stops_the_game_until_it_is_left_and_no_token_is_logged()
    {
        Tap("FACEBOOK");
        Until("Ada Fenwick");
        Assert.Equal(0, Time.Scale);
        // Leaving the chooser must count as a failed login and set the time scale back to 1.
        Play("key Escape");
        Until("Login failed.");
        Assert.Equal(1, Time.Scale);

        Tap("FACEBOOK");
        Tap("Ada Fenwick");
        Until("PROFILE");
        // Taken out as a string before the relaunch, because a string is carried into the new
        // launch while objects of the game's own classes are not.
        var token = LoginManager.LastLoginInfo.Text(FacebookLogin.ACCESS_TOKEN_KEY);
        Relaunch(() =>
        {
            Tap("LAST SIGN-IN");
            Until("PROFILE");
            Assert.DoesNotContain(Logged, entry => entry.Message.Contains(token));
        });
    }

    [Fact]
    public void The_guild_view_follows_a_create_and_a_leave_and_a_row_shows_its_own_guild()
    {
        Tap("GUEST");
        // Another player founds a guild first, so that the list has a row to view. The log entry
        // must then name that guild.
        Await(OtherPlayer().CallAsync(CloudFunction.CREATE_GUILD, new() { ["name"] = "Herons" }));
        Tap("GUILD");
        Tap("LIST");
        Tap("VIEW");
        Until(() => Logged.Any(entry => entry.Message.StartsWith("Herons(")));

        // As the only member, the admin has nobody to kick; KICK may appear only once Bea has been
        // accepted below.
        Play("tap \"Guild name\"\ntype Otters\ntap CREATE\ntap MEMBERS\nuntil \"(admin) - You\"\nexpect-no KICK");
        // Reads the guild from the user's data, so it must follow the script above, which waits
        // until the new guild is shown.
        TeamMate(User.Text(UserField.Guild));
        Play("tap APPLICATIONS\nuntil Bea\ntap ACCEPT\nwait 1\ntap MEMBERS\nuntil KICK\ntap LEAVE\nuntil CREATE");
    }

    [Fact]
    public void Chat_is_masked_and_a_donation_counts_once_and_mails_one_heart()
    {
        Tap("GUEST");
        Until("CHAT");
        var guildId = FoundGuild();
        var mate = TeamMate(guildId);
        Play("tap CHAT\ntap FIRESTORE\ntap CONNECT\ntap Message\ntype \"what crap\"\ntap SEND\nuntil \"what ****\"");

        Say(mate, guildId, "hearts please", asksForHelp: true);
        Expect("Bea: hearts please");
        Tap("DONATE");
        Until(() => Donated() == "1");
        // The second tap must change nothing: the count stays at 1, and Single below demands
        // exactly one gift mail.
        Tap("DONATE");
        Wait(2);
        Assert.Equal("1", Donated());
        var gift = Await(mate.QueryAsync(new Marrowfen.Backend.Query(Collection.USER_MAIL).Where("uid", mate.Account!.Uid))).Single();
        Assert.Equal(1L, gift.Fields["heart"]);

        // Two hearts tell this mail to the player apart from the one-heart gift, which went to the
        // mate.
        MailManager.instance.Send(new GiftMailMessage { uid = Uid, heart = 2 }, 60);
        Play("tap MAIL\ntap \"2 ❤\"\nuntil \"No mail\"");

        // Gives null while no filled-in counter is on screen, so Until can poll it, and throws if
        // there are two.
        static string? Donated() => Scene.FindAll<Text>().SingleOrDefault(text => text is { Node.Name: "Donated", Value.Length: > 0 })?.Value;
    }

    [Fact]
    public void The_seasons_step_back_and_return_to_the_running_one()
    {
        Play("tap GUEST\ntap RANKS\ntap OLDER\ntap LOAD\nwait 1");
        Assert.Empty(Rows());
        Play("tap OLDER\nwait 1");
        // A copy of the texts, so later loading cannot change it. Another step back must show the
        // same ten scores, and a step forward different ones.
        var finished = Rows();
        Assert.Equal(10, finished.Length);
        Play("tap OLDER\nwait 1");
        Assert.Equal(finished, Rows());
        Play("tap NEWER\nwait 1");
        Assert.NotEqual(finished, Rows());

        static string[] Rows() => [.. Scene.FindAll<Text>().Where(text => text.Node.Name == "Score").Select(text => text.Value)];
    }

    [Fact]
    public void The_chat_leaves_the_teams_stored_history_as_it_was()
    {
        Tap("GUEST");
        Until("CHAT");
        var guildId = FoundGuild();
        var mate = TeamMate(guildId);
        var teamChat = new ChatHistory<ChatMessageAdvance>(guildId);
        var sent = Timestamp.FromUtc(Clock.UtcNow);
        // Saves a message under the same guild id that the demo chat is about to use, so a shared
        // storage key would show up as a changed history.
        teamChat.Save(guildId, [new() { id = "kept", channel = guildId, message = "hi team", typeChat = "normal", createdAt = sent, updatedAt = sent }], 50);
        var stored = Prefs.GetString(teamChat.SaveKey);

        Play("tap CHAT\ntap FIRESTORE\ntap CONNECT");
        Say(mate, guildId, "hello from the demo");
        Expect("Bea: hello from the demo");
        Tap("CLEAR");
        Wait(1);

        // Compares the raw stored text, so even a rewrite with the same messages in another form
        // would fail, after both a received message and CLEAR.
        Assert.Equal(stored, Prefs.GetString(teamChat.SaveKey));
    }

    [Fact]
    public void The_test_run_fills_a_board_of_its_own_with_fifteen_accounts()
    {
        Tap("TEST ACCOUNTS");
        Until("All Done.");
        var pushes = Requests.Where(request => request.Name == CloudFunction.PUSH_LEADERBOARD).ToList();
        Assert.Equal(15, pushes.Count);
        Assert.Empty(Errors);

        // The board's id is taken from the requests themselves; Single fails if the pushes went to
        // more than one board.
        var testBoard = Assert.Single(pushes.Select(push => push.Data.Text("leaderboardId")).Distinct());
        Assert.Equal(15, TestAccountsOn(testBoard));
        Assert.Equal(0, TestAccountsOn("leaderboard_user"));

        int TestAccountsOn(string board)
        {
            // Asks the backend as another player, so the count rests on what was really stored and
            // not on the demo's own view.
            var top = Await(OtherPlayer().CallAsync(CloudFunction.GET_TOP_RANKS, new() { ["leaderboardId"] = board, ["filterValue"] = "all" }));
            return ((IEnumerable<object?>)top!).Count(row => ((Map)row!).Text("uid").StartsWith("Test_", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The run is broken at two different steps, the sign-in and the score push, and each must
    /// leave the demo able to sign in.
    /// </summary>
    [Theory]
    [InlineData("signIn")]
    [InlineData(CloudFunction.PUSH_LEADERBOARD)]
    public void A_failed_test_run_does_not_swallow_the_next_sign_in(string refused)
    {
        Sandbox.Cloud.Refuses = request => request.Name == refused;
        Tap("TEST ACCOUNTS");
        Wait(3);
        // Lifted before GUEST is tapped, so a sign-in that fails now can only be an after-effect
        // of the broken run.
        Sandbox.Cloud.Refuses = null;
        Tap("GUEST");
        Wait(0.5f);
        Expect("PROFILE");
    }
}
