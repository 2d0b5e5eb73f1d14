namespace SocialServices.Screens.Tests;

public sealed class TeamScreenTests : TeamTest
{
    private static int ListedTeams => Layer._teamsView.UIListGuild.Count;

    [Fact]
    public void Teams_are_locked_at_level_index_20()
    {
        HomeAtLevelIndex(20);
        Tap("TEAM");
        Expect("Clear 21 levels to unlock teams!");
        ExpectNo("BROWSE");
    }

    [Fact]
    public void The_wheel_pages_through_the_teams_and_a_failed_page_is_asked_for_again()
    {
        OpenTeams();
        Assert.Equal(10, ListedTeams);
        Refuse(request => request.Collection == Collection.USER_GUILD);
        Play("scroll 20\nwait 2");
        Assert.Equal(10, ListedTeams);

        Refuse(null);
        Play("scroll 20\nwait 2\nscroll 20\nwait 2");
        Assert.Equal(12, ListedTeams);

        Play("tap SEARCH\ntap \"Search by name\"\ntype Ni\ntap FIND");
        Expect("Type at least 3 characters");
        Play("tap \"Search by name\"\ntype g\ntap FIND\nuntil \"Night Owls\"");
        ExpectNo("Cosy Sorters");
    }

    [Fact]
    public void A_player_joins_a_team_of_their_level_and_changes_to_another_with_its_own_chat()
    {
        OpenTeams();
        Play("tap \"Triple Threat\"\ntap JOIN\nuntil \"Your level is not enough to join this team\"\ntap OK\nkey Escape");
        Join("Cosy Sorters");
        Expect("Alfie asked for lives");
        Assert.Equal(764 + 30, SocialAccountData.GuildScore(IsLeave: false));
        var rowsOfAChat = Layer._chatTeamView.ChatList.Count;

        Play("key Escape\ntap RANKS\ntap TEAMS\ntap \"Pile Drivers\"\ntap View\ntap JOIN\ntap \"YES, CHANGE\"\nwait 4");
        Assert.Equal("Pile Drivers", SocialAccountData.GuildName);
        Play("key Escape\ntap TEAM\nwait 2");
        ExpectNo("Alfie asked for lives");
        Expect("Ann joined the team");
        Assert.Equal(rowsOfAChat, Layer._chatTeamView.ChatList.Count);

        Relaunch(() => Play("home\ntap TEAM\nuntil \"Ann joined the team\""));
    }

    [Fact]
    public void An_application_that_waits_for_the_leader_fails_and_joins_nothing()
    {
        var leader = Sandbox.Cloud.NewDevice();
        var uid = Await(leader.SignInAnonymouslyAsync()).Uid;
        Await(leader.MergeAsync(Collection.USER, uid, new() { [UserField.UserId] = uid, [UserField.DisplayName] = "Bea" }));
        Await(leader.CallAsync(CloudFunction.CREATE_GUILD, new()
        {
            ["name"] = "Quiet Otters",
            ["description"] = "",
            ["badgeId"] = "2",
            ["levelRequire"] = "ten",
            ["country"] = "",
            ["isPublic"] = false,
            ["sharedData"] = new Dictionary<string, object?> { ["memberCount"] = 1 },
        }));

        OpenTeams();
        Play("tap SEARCH\ntap \"Search by name\"\ntype Quiet\ntap FIND\ntap \"Quiet Otters\"\ntap JOIN");
        Until("Fail");
        DismissError();
        Assert.False(SocialAccountData.HasGuild);
        Expect("TEAM INFO");
    }

    [Fact]
    public void Creating_and_editing_cost_coins_only_when_they_succeed()
    {
        OpenTeams();
        Play("tap CREATE\ntap \"Name your team\"\ntype \"Ott \"\ntap \"Create team\"");
        Expect("A name needs 4 to 20 characters");
        Play("tap \"Name your team\"\ntype ers\ntap CHANGE\ntap \"Badge 6\"\ntap Level\ntype 9\ntap Lower");
        GameData.SetGem(99);
        Tap("Create team");
        Expect("Not enough coins!");

        GameData.SetGem(150);
        Refuse(request => request.Name == CloudFunction.CREATE_GUILD);
        Tap("Create team");
        DismissError();
        Play("wait 1\ntap \"Create team\"\nuntil \"ASK COINS\"\nwait 1");
        Assert.Equal(50, GameData.GetGem());
        Assert.Equal(("Otters", "6", "29"), Held());

        Play("tap \"MY TEAM\"\ntap INFO\ntap EDIT\ntap Raise\ntap Raise\ntap \"Save team\"\nwait 3");
        Assert.Equal(("Otters", "6", "30"), Held());
        Assert.Equal(0, GameData.GetGem());
        ExpectNo("TEAM INFO");

        static (string, string, string) Held() =>
            SocialGuildManager.instance!._guildInfo is { } guild ? (guild.name, guild.badgeId, guild.levelRequire) : default;
    }

    [Fact]
    public void A_new_team_enters_the_team_board()
    {
        OpenTeams();
        Found();
        Play("key Escape\ntap RANKS\ntap TEAMS\nuntil \"Triple Threat\"\nwait 2");
        Assert.Contains(Scene.FindAll<ItemGuildLeaderboard>(), row => (row.Name.Value, row.Score.Value) == ("Otters", "30"));
    }

    [Fact]
    public void A_refused_kick_brings_the_row_back()
    {
        OpenTeams();
        Found();
        TeamMate("Bea");
        Refuse(request => request.Name == CloudFunction.KICK_GUILD_MEMBER);
        Play("tap \"MY TEAM\"\ntap Bea\ntap Kick");
        DismissError();

        Play("wait 1\ntap INFO\nwait 1\ntap Bea\ntap Kick\nwait 2");
        ExpectNo("Bea");
        ExpectNo("2/50");
    }

    [Fact]
    public void A_leave_asked_before_the_team_has_loaded_goes_out_at_once()
    {
        OpenTeams();
        Join("Cosy Sorters");
        SocialGuildManager.instance!._guildInfo = null;
        var before = Requests.Count;
        SocialGuildManager.instance.LeaveGuild();
        Until(() => !SocialAccountData.HasGuild);
        Assert.DoesNotContain(Requests.Skip(before), request => request.Name == CloudFunction.UPDATE_GUILD_SHARED_DATA);
        Until("BROWSE");
    }

    [Fact]
    public void Another_account_sees_nothing_of_the_old_team()
    {
        OpenTeams();
        Join("Cosy Sorters");
        UserManager.instance.DeleteAccount();
        Wait(3);
        Assert.Equal((0, ""), (Layer._chatTeamView.ChatList.Count, SocialAccountData.GuildName));
        ExpectNo("CHAT");
    }

    [Fact]
    public void The_screen_says_when_it_is_offline_and_can_be_left_while_the_server_is_silent()
    {
        OpenTeams();
        Device.IsOnline = false;
        Until("No internet connection");
        ExpectNo("BROWSE");
        Device.IsOnline = true;
        Until("Cosy Sorters");

        Sandbox.Cloud.Replies.IsSilent = true;
        Play("tap \"Cosy Sorters\"\ntap JOIN\nwait 36\nkey Escape\nwait 1\ntap Teams/Close");
        Assert.True(CanTap("TEAM"));
    }

    [Fact]
    public void Equal_levels_end_in_the_same_order_everywhere()
    {
        var members = "abcd".Zip([1, 2, 2, 3], (uid, level) => new MemberInfoAdvance { uid = $"{uid}", level = level });
        var guild = new GuildInfoAdvance { members = [.. members] };
        SocialGuildManager.SortData(guild);
        Assert.Equal("dcba", string.Concat(guild.members.Select(member => member.uid)));
    }
}
