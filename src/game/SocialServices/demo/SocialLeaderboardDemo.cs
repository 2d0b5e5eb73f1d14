using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Demo.Basic;

/// <summary>Pushes random scores to three boards, asks for their ranks and steps through the seasons.</summary>
public sealed partial class SocialLeaderboardDemo : Component
{
    private const int MAX_AROUND_RANKS = 10;
    private const int RowLifeSeconds = 30 * 24 * 60 * 60;
    private const int RunningSeason = -1;
    private const string Unfiltered = "all";

    public string LeaderboardId = "";
    public string GuildLeaderboardId = "";
    public string SeasonalLeaderboardId = "";
    public Template leaderboardItem = null!;
    public Template leaderboardTop10 = null!;
    public Node leaderboardContent = null!;
    public Sprite[] topSprites = [];

    private int _currentLbHistoryIndex = RunningSeason;
    private DocumentSnapshot[] _historyList = [];

    private static LeaderboardManager Boards => LeaderboardManager.instance;

    private static Map? User => UserManager.instance.CurrentUser;

    private static int RandomScore => Rng.Range(1, 300);

    public void PushScoreToLeaderboard() => Boards.PushToLeaderboard(
        LeaderboardId,
        RandomScore,
        new Map { [UserField.DisplayName] = User.Text(UserField.DisplayName), ["expireTime"] = RowLifeSeconds },
        User.Text(UserField.Country));

    public void PushScoreToGuildLeaderboard() =>
        Boards.PushToLeaderboard(GuildLeaderboardId, RandomScore, new Map { ["expireTime"] = RowLifeSeconds, ["isGuild"] = true });

    public void PushScoreToSeasonalLeaderboard() =>
        Boards.PushToLeaderboard(SeasonalLeaderboardId, 1, new Map { [UserField.DisplayName] = User.Text(UserField.DisplayName) });

    public void GetSeasonalLeaderboardInfo() => Boards.GetInfo(SeasonalLeaderboardId);

    public void GetTopRanks() => Boards.GetTopRanks(LeaderboardId, Unfiltered);

    public void GetTopFilterRanks() => Boards.GetTopRanks(LeaderboardId, User.Value(UserField.Country)?.ToString() ?? Unfiltered);

    public void GetAroundRanks(bool filtered) => Boards.GetAroundRanks(LeaderboardId, MAX_AROUND_RANKS, null, filtered);

    public void GetCurrentRank(bool filtered) => Boards.GetRank(LeaderboardId, null, filtered);

    public void GetTopGuildRanks() => Boards.GetTopRanks(GuildLeaderboardId, Unfiltered);

    public void GetGuildAroundRanks() => Boards.GetAroundRanks(GuildLeaderboardId, MAX_AROUND_RANKS, null, false);

    public void GetSeasonalTopRanks() => Boards.GetTopRanks(SeasonalLeaderboardId, Unfiltered);

    public void GetSeasonalAroundRanks(bool filtered) => Boards.GetAroundRanks(SeasonalLeaderboardId, MAX_AROUND_RANKS, null, filtered);

    public void GetSeasonalHistory() => Boards.LoadHistory(SeasonalLeaderboardId, 0, [FirestoreQueryParameter.Descending("startTime")]);

    /// <summary>Steps to an older season (+1) or a newer one (-1), among those that <see cref="GetSeasonalHistory"/> has loaded.</summary>
    public void GetSeasonalHistoryRanks(int direction)
    {
        var target = _currentLbHistoryIndex + direction;
        if (target < RunningSeason || target >= _historyList.Length)
            return;

        _currentLbHistoryIndex = target;
        if (target == RunningSeason)
        {
            GetSeasonalTopRanks();
            GetSeasonalAroundRanks(false);
            return;
        }

        Logger.LogFormat("GetSeasonalHistoryRanks: {0} , {1}", _historyList[target].Id, target);
        Boards.LoadHistoryRanks(_historyList[target].Id, MAX_AROUND_RANKS, [FirestoreQueryParameter.Descending("value")]);
    }
}
