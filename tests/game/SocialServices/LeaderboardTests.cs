/*
 * Checks the leaderboard manager's pushes, rank queries, season history and answer cache on the
 * sandbox backend. Queries go through Result, which lets time pass until the callback has come and
 * keeps the last of its four values; Push and Rank narrow that to a bool and a number. Virtual
 * time is part of what is tested, as a repeated call is refused within a second and an answer is
 * cached for a minute, so the Wait calls cannot be changed freely.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Tests;

public sealed class LeaderboardTests : LibraryTest
{
    private const string Board = "leaderboard_user";
    private const string Monthly = "leaderboard_monthly";

    private static LeaderboardManager Boards => LeaderboardManager.instance;

    [Fact]
    public void A_pushed_score_shows_in_the_rank_the_rows_around_and_the_top()
    {
        SignIn();
        Assert.True(Push(100_000));
        // Ranks count from zero, so the score must lie above all others on the board. That is also
        // why the player is the first row around themselves.
        Assert.Equal(0, Rank());
        var around = Result<Map>(answer => Boards.GetAroundRanks(Board, 5, null, false, answer)).Rows("aroundPlayers");
        var top = Result<Map>(answer => Boards.GetTopRanks(Board, "NZ", answer));
        Assert.Equal((Uid, "Ann", 100_000), (around[0].Text("uid"), around[0].Text("displayName"), around[0].Integer("value")));
        Assert.Equal(("NZ", Uid), (top.Text("filterBy"), top.Rows("topRanks")[0].Text("uid")));
    }

    [Fact]
    public void Answers_are_cached_for_a_minute_and_never_for_the_next_player()
    {
        SignIn();
        Assert.Equal(-1, Rank());
        Push(100_000);
        // The rank of -1, meaning no score yet, was cached before the push. After 59 seconds it is
        // still served; 3 more take it past the minute, and the new rank of 0 is read.
        Wait(59);
        Assert.Equal(-1, Rank());
        Wait(3);
        Assert.Equal(0, Rank());

        Wait(1);
        SignIn(SignInType.Anonymous);
        Assert.Equal(-1, Rank());
    }

    [Fact]
    public void The_same_call_is_refused_within_a_second_but_another_goes_out()
    {
        SignIn();
        // The value is part of what makes a call the same: the second 5 is refused, while 6 goes
        // out at once.
        Assert.Equal([true, false, true], [Push(5), Push(5), Push(6)]);
        Assert.Contains("pushLeaderboardData: call too fast (Limit 1s).", Errors);
        Wait(1);
        Assert.True(Push(5));
    }

    [Fact]
    public void A_finished_season_is_read_page_by_page()
    {
        SignIn();
        var info = Result<DocumentSnapshot>(answer => Boards.GetInfo(Monthly, answer))!.ConvertTo<SeasonalLeaderboardInfo>();
        Assert.Equal((Monthly, "sum", "monthly"), (info.id, info.aggregation, info.seasonal.lifeCycle));

        var seasons = Result<DocumentSnapshot[]>(answer =>
            Boards.LoadHistory(Monthly, 0, [FirestoreQueryParameter.Descending("startTime")], null, answer));
        var season = seasons![0].ConvertTo<SeasonalHistory>();
        Assert.Equal(new DateTime(2026, 5, 31, 23, 59, 59), season.endTime.ToDateTime());

        var (all, first) = (Rows(0, null), Rows(3, null));
        // A limit of 0 gives more than one page's worth: its first six rows must be the two pages
        // of three, in order.
        Assert.Equal(all.Take(6).Select(row => row.Id), first.Concat(Rows(3, first[^1])).Select(row => row.Id));

        DocumentSnapshot[] Rows(int limit, DocumentSnapshot? after) =>
            Result<DocumentSnapshot[]>(answer =>
                Boards.LoadHistoryRanks(season.id, limit, [FirestoreQueryParameter.Descending("value")], after, answer))!;
    }

    [Fact]
    public void A_failure_reaches_the_hub_before_the_callback_and_is_not_cached()
    {
        SignIn();
        List<string> heard = [];
        // Hub and callback write into one list, so its order tells which of them was called first.
        LeaderboardListener.OnGetInfo = (isError, exception, _, _) => heard.Add($"hub {isError} {exception?.Message}");
        Device.IsOnline = false;
        Boards.GetInfo(Board, (isError, _, _, _) => heard.Add($"callback {isError}"));
        Until(() => heard.Count == 2);
        Assert.Equal(["hub True Leaderboard load failed.", "callback True"], heard);

        Device.IsOnline = true;
        // The same question succeeds once the device is online, which it could not do if the
        // failure had been cached.
        Assert.NotNull(Result<DocumentSnapshot>(answer => Boards.GetInfo(Board, answer)));
        Assert.Null(Result<DocumentSnapshot>(answer => Boards.GetInfo("no_such_board", answer)));
    }

    private bool Push(int value) =>
        AnswerOf<bool>(answer => Boards.PushToLeaderboard(Board, value, new() { ["displayName"] = "Ann" }, "NZ", answer));

    /// <summary>
    /// The fallback differs from -1, so an answer without a rank is not mistaken for a player
    /// without a score.
    /// </summary>
    private int Rank() => Result<Map>(answer => Boards.GetRank(Board, null, false, answer)).Integer("currentRank", int.MinValue);

    private T? Result<T>(Action<LeaderboardAnswer<T>> ask) where T : class =>
        AnswerOf<T?>(answer => ask((_, _, _, result) => answer(result)));
}
