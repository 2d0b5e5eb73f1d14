using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>
/// The panel of a board that starts anew every season: a podium over a recycling list. Its preference holds the points that have not
/// been sent yet.
/// </summary>
public sealed partial class SocialSeasonalLbLayer : SocialLeaderboardLayer
{
    private const int PodiumPlaces = 3;

    public Node[] _topPlayersPosition = [];
    public InfiniteScroll infiniteScroll = null!;

    private readonly List<SeasonalTopPLayer> _topPlayersCurrentUI = [];
    private Template<SeasonalTopPLayer>[] _topPlayersPrefabs = [];
    private int lastIndexOfTopItems = -1;
    private FrameTask? _historyWait;

    /// <summary>The templates of the podium's places, from the first on.</summary>
    public void SetTopPlayers(params Template<SeasonalTopPLayer>[] topPlayers) => _topPlayersPrefabs = topPlayers;

    public override void OnShow(bool pushScore)
    {
        base.OnShow(pushScore);
        UpdateHistoryButtons();
        _historyWait?.Stop();
        _historyWait = Run(ShowSeasonsWhenListed());
    }

    public override void OnHide(bool hideAll)
    {
        base.OnHide(hideAll);
        ClearListItem();
        _currentLbHistoryIndex = CurrentSeason;
    }

    /// <summary>Only the current season has tabs, so a tab leads back to it.</summary>
    public override void OnClickLbButton(bool IsFilter)
    {
        if (PastSeason is not null)
        {
            _currentLbHistoryIndex = CurrentSeason;
            UpdateSeasonalUI();
        }

        base.OnClickLbButton(IsFilter);
    }

    public override int ScoreToPush() => Math.Max(0, GetLastPush);

    /// <summary>Every push adds to the season's row, so a saved profile sends only the points pending.</summary>
    protected override bool PushesWithForceOnProfile => false;

    public override void RefreshItem()
    {
        if (PastSeason is null)
            base.RefreshItem();
    }

    public override void ClearListItem()
    {
        base.ClearListItem();
        infiniteScroll.Clear();
        Array.ForEach(_topPlayersPosition, position => position.Active = false);
    }

    protected override void Start()
    {
        base.Start();
        infiniteScroll.ItemTemplate ??= playerLB_Item;
        infiniteScroll.DefaultItemHeight = playerLB_Item.Prototype.Rect.Height;
        ClearListItem();
    }

    // Points that were earned while the push was on its way stay pending.
    protected override void AfterPushSuccess(int currentScore) => SetLastPush(Math.Max(0, GetLastPush - currentScore));

    protected override void ListRows(List<Map> top, List<Map> around)
    {
        lastIndexOfTopItems = -1;
        base.ListRows(top, around);
        if (top.Count > 0)
            ResetDataOfRemainingTopItems();
    }

    protected override void ListRow(Map row, bool isTopRow)
    {
        row[RankField.IsTopSpace] = false;
        if (isTopRow && row.Integer(RankField.Rank) < PodiumPlaces)
            UpdateTopThreeItem(row);
        else
            infiniteScroll.Add(row, isPinned: row.Flag(RankField.IsMe));
    }

    protected override void SpawnTopSpace(int topCount) =>
        infiniteScroll.Add(new Map { [RankField.IsTopSpace] = true, [RankField.TopSpace] = topCount });

    private void UpdateTopThreeItem(Map info)
    {
        if (_topPlayersCurrentUI.Count == 0)
            _topPlayersCurrentUI.AddRange(_topPlayersPrefabs.Zip(_topPlayersPosition, (place, position) => place.Instantiate(position)));

        lastIndexOfTopItems = info.Integer(RankField.Rank);
        _topPlayersPosition[lastIndexOfTopItems].Active = true;
        _topPlayersCurrentUI[lastIndexOfTopItems].Show(info);
    }

    private void ResetDataOfRemainingTopItems()
    {
        for (var place = lastIndexOfTopItems + 1; place < _topPlayersCurrentUI.Count; place++)
        {
            _topPlayersPosition[place].Active = true;
            _topPlayersCurrentUI[place].ResetData();
        }
    }
}
