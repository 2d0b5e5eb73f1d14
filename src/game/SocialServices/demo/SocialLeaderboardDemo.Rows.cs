using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Demo.Basic;

// The answers, and the rows drawn from them. Nothing is drawn until both the top rows and the rows around the player are known.
public sealed partial class SocialLeaderboardDemo
{
    private const string RankKey = "currentRank";

    private List<Map>? _leaderboardList;
    private List<Map>? _leaderboardAroundList;
    private Map? _currentRank;

    protected override void Start()
    {
        LeaderboardListener.OnGetInfo = OnGetInfo;
        LeaderboardListener.OnGetTopRanks = OnGetTopRanks;
        LeaderboardListener.OnGetCurrentRank = OnGetCurrentRank;
        LeaderboardListener.OnGetAroundRanks = OnGetAroundRanks;
        LeaderboardListener.Seasonal.OnLoadHistory = OnLoadHistory;
        LeaderboardListener.Seasonal.OnLoadHistoryRanks = OnLoadHistoryRanks;
    }

    private static void OnGetInfo(bool isError, Exception? exception, Map parameters, DocumentSnapshot? result)
    {
        if (result?.ConvertTo<SeasonalLeaderboardInfo>() is { } info)
            Log.Info($"{info.id}, {info.name}, {info.aggregation}, {info.seasonal.lifeCycle}, {info.seasonal.historyTopCount}");
    }

    private void OnGetTopRanks(bool isError, Exception? exception, Map parameters, Map? result)
    {
        if (isError || result.Value("topRanks") is null)
            return;

        _leaderboardList = result.Rows("topRanks");
        RefreshLeaderboardList();
    }

    private void OnGetCurrentRank(bool isError, Exception? exception, Map parameters, Map? result)
    {
        if (isError)
        {
            Logger.Log(result);
            Logger.Log(exception);
            foreach (var cause in (exception as AggregateException)?.InnerExceptions ?? [])
                Logger.Log(cause);
            return;
        }

        _currentRank = new Map(result ?? []);
        Logger.Log($"Current rank: {_currentRank.Value(RankKey)}");
        RefreshLeaderboardList();
    }

    private void OnGetAroundRanks(bool isError, Exception? exception, Map parameters, Map? result)
    {
        Logger.Log($"OnGetAroundRank done.{!isError}");
        if (isError)
            return;

        _leaderboardAroundList = result.Rows("aroundPlayers");
        foreach (var row in _leaderboardAroundList)
            Logger.LogFormat("Around Rank {0}: {1} ({2})", row.Value(RankKey), row.Value(UserField.DisplayName), row.Value("value"));
        RefreshLeaderboardList();
    }

    private void OnLoadHistory(bool isError, Exception? exception, Map parameters, DocumentSnapshot[]? result)
    {
        Logger.Log($"OnLoadHistory done.{!isError}");
        if (!isError)
            _historyList = result ?? [];
    }

    private void OnLoadHistoryRanks(bool isError, Exception? exception, Map parameters, DocumentSnapshot[]? result)
    {
        Logger.Log($"OnLoadHistoryRanks done.{!isError}");
        if (isError)
            return;

        (_leaderboardList, _leaderboardAroundList) = ([.. result.ToMaps()], []);
        RefreshLeaderboardList();
    }

    private void RefreshLeaderboardList()
    {
        if (_leaderboardList is not { } top || _leaderboardAroundList is not { } around)
            return;

        (top, around) = LeaderboardRows.MergeRanks(top, around);
        (_leaderboardList, _leaderboardAroundList) = (top, around);
        leaderboardContent.Rebuild(leaderboardItem, top.Index(), (item, row) => UpdateItemInfo(item, row.Index, row.Item));
        if (around.Count > 0)
            leaderboardTop10.Instantiate(leaderboardContent);
        foreach (var (position, row) in around.Index())
            UpdateItemInfo(leaderboardItem.Instantiate(leaderboardContent), row.Integer(RankKey, position), row);
    }

    private void UpdateItemInfo(Node item, int index, Map row)
    {
        var medal = topSprites.ElementAtOrDefault(index);
        item.Part<Image>("IndexImage").Set(image => image.Sprite = medal).SetActive(medal is not null);
        item.Part<Text>("IndexText").Set(text => text.Value = $"{index + 1}").SetActive(medal is null);
        item.Part<Text>("Name").Value = row.Text(UserField.DisplayName);
        item.Part<Text>("Score").Value = row.Text("value");
    }
}
