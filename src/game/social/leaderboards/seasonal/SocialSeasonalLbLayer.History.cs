/*
 * Lets the seasonal panel step between the current season and past ones. _currentLbHistoryIndex
 * alone says which is shown: -1 for the current season, otherwise a place in _historyList. Showing
 * the panel runs ShowSeasonsWhenListed, which requests the list of seasons or, if it is already
 * held, refreshes the buttons and the title. A press moves the index, brings up that season's rows
 * and updates the same controls. Answers from the service arrive later, so they are checked
 * against the index before being listed.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

// Stepping back through the past seasons, whose rows come from memory, else from a file, else from the service.
public sealed partial class SocialSeasonalLbLayer
{
    private const int CurrentSeason = -1;

    public Button historyNextBtn = null!;
    public Button historyPreviousBtn = null!;

    /// <summary>Shown only with the current season.</summary>
    public Element? CountDown;

    private readonly Dictionary<string, List<Map>> _historyLeaderboardData = [];

    /// <summary>Newest first.</summary>
    private List<SeasonalHistory> _historyList = [];

    private int _currentLbHistoryIndex = CurrentSeason;

    /// <summary>
    /// Null stands for the current season, since ElementAtOrDefault finds nothing at -1.
    /// </summary>
    private SeasonalHistory? PastSeason => _historyList.ElementAtOrDefault(_currentLbHistoryIndex);

    /// <param name="direction">1 for an older season, -1 for a newer one.</param>
    public void OnPressHistoryDirection(int direction)
    {
        // With three past seasons the index runs from -1 to 2, and a press that would leave this
        // range changes nothing.
        var target = _currentLbHistoryIndex + direction;
        if (target < CurrentSeason || target >= _historyList.Count)
            return;

        _currentLbHistoryIndex = target;
        ScrollView?.VerticalPosition = 1;
        if (PastSeason is { } past)
            ShowPastSeason(past.id);
        else
            RefreshLeaderboardLayer();
        UpdateSeasonalUI();
    }

    private IEnumerator<Wait> ShowSeasonsWhenListed()
    {
        yield return Wait.While(() => IsShowLoading || !MainLayerLeaderBoard.Node.Active);
        if (_historyList.Count == 0)
            GetSeasonalHistory();
        else
            UpdateSeasonalUI();
    }

    private void GetSeasonalHistory() => LeaderboardManager.instance.LoadHistory(
        leaderboardID, limit: 0, [FirestoreQueryParameter.Descending("startTime")], callback: (_, _, _, seasons) => OnLoadHistory(seasons));

    private void OnLoadHistory(DocumentSnapshot[]? seasons)
    {
        // The list stays as it was; if it is empty, the next showing of the panel asks again.
        if (seasons is null)
            return;
        _historyList = [.. seasons.Select(season => season.ConvertTo<SeasonalHistory>())];
        UpdateSeasonalUI();
    }

    private void ShowPastSeason(string id)
    {
        // A season kept in memory with no rows still counts as found and is not requested again,
        // whereas an empty file counts as missing.
        if ((_historyLeaderboardData.GetValueOrDefault(id) ?? SeasonFiles.LoadLocalHistoryData(leaderboardID, id)) is { } rows)
        {
            ListRows(_historyLeaderboardData[id] = rows, around: []);
            return;
        }

        ClearListItem();
        SetLoadingLayer(true);
        Logger.LogFormat("GetSeasonalHistoryRanks: {0} , {1}", id, _currentLbHistoryIndex);
        LeaderboardManager.instance.LoadHistoryRanks(
            id, limit: 0, [FirestoreQueryParameter.Descending(RankField.Value)], callback: (_, _, _, top) => OnLoadHistoryRank(id, top));
    }

    private void OnLoadHistoryRank(string id, DocumentSnapshot[]? documents)
    {
        if (documents is null)
            return;

        var rows = _historyLeaderboardData[id] = [.. documents.Select(document => document.ToDictionary())];
        // While the service is closing a season, its rows may not be the final ones.
        if (rows.Count > 0 && _leaderboardInfo is not { onProcessing: true })
            SeasonFiles.SaveLocalHistoryData(leaderboardID, id, rows);
        // The player may have stepped to another season during the request. The rows are kept in
        // memory either way, but listed only if their season is still the one shown.
        if (PastSeason?.id == id)
            ListRows(rows, around: []);
    }

    private void UpdateSeasonalUI()
    {
        UpdateHistoryButtons();
        UpdateTimeShow();
    }

    private void UpdateHistoryButtons()
    {
        historyPreviousBtn.SetActive(_currentLbHistoryIndex + 1 < _historyList.Count);
        historyNextBtn.SetActive(PastSeason is not null);
        CountDown?.SetActive(PastSeason is null);
    }
}
