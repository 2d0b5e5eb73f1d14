using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

// Asking for a tab's top rows and for the rows around the player, and keeping them.
public partial class SocialLeaderboardLayer
{
    public const string NoFilter = "all";

    // A little more than the time for which the library refuses to repeat a call.
    private const float RequestPause = CloudFunctionManager.LIMIT_DELAY_TIME + 0.05f;

    public int LimitAroundRank = 10;

    private readonly TabRanks _world = new(), _country = new();

    /// <summary>The chosen tab can be listed from the rows that the panel holds.</summary>
    public virtual bool IsCaching
    {
        get
        {
            var hasNoRow = RanksGuilds && !SocialAccountData.HasGuild;
            if (hasNoRow)
                ChosenTab.Around.Clear();
            return ChosenTab.Top.Count > 0 && (hasNoRow || ChosenTab.Around.Count > 0);
        }
    }

    private TabRanks ChosenTab => TabOf(lastFilter);

    public virtual void ClearCache()
    {
        _world.Clear();
        _country.Clear();
    }

    /// <summary>The answers come back through the manager.</summary>
    public virtual void GetRanksData(bool IsFilter)
    {
        // A quick push is followed by the very requests that went out with it. Refused, they would leave the cover up for good.
        var tab = TabOf(IsFilter);
        tab.Postponed?.Cancel();
        if (tab.NextRequestAt - Time.GameTime is > 0 and var pause)
            tab.Postponed = After((float)pause, () => Request(IsFilter));
        else
            Request(IsFilter);
    }

    public bool CanGetGuildAroundRank(bool IsFilter) =>
        SocialAccountData.HasGuild
        && (!IsFilter || (SocialAccountData.GuildCountry is { Length: > 0 } country && country == SocialAccountData.UserCountry));

    public virtual void OnGetTopRanks(bool isFilter, Map? result)
    {
        TabOf(isFilter).Top = result.Rows("topRanks");
        SetBoolTop(isFilter);
        OnGetRankData(isFilter);
    }

    public virtual void OnGetAroundRanks(bool isFilter, Map? result)
    {
        TabOf(isFilter).Around = result.Rows("aroundPlayers");
        SetBoolAround(isFilter);
        OnGetRankData(isFilter);
    }

    protected virtual void SetBoolTop(bool isFilter) => TabOf(isFilter).HasTopArrived = true;

    protected virtual void SetBoolAround(bool isFilter) => TabOf(isFilter).HasAroundArrived = true;

    /// <summary>Lists the rows once both answers of a tab are there.</summary>
    protected virtual void OnGetRankData(bool isFilter)
    {
        if (TabOf(isFilter) is not { HasTopArrived: true, HasAroundArrived: true } tab)
            return;
        tab.HasTopArrived = tab.HasAroundArrived = false;
        if (isFilter == lastFilter)
            RefreshItem();
    }

    private TabRanks TabOf(bool isFilter) => isFilter ? _country : _world;

    private void Request(bool isFilter)
    {
        TabOf(isFilter).NextRequestAt = Time.GameTime + RequestPause;
        if (RanksGuilds && !CanGetGuildAroundRank(isFilter))
            OnGetAroundRanks(isFilter, result: null);
        else
            LeaderboardManager.instance.GetAroundRanks(leaderboardID, LimitAroundRank, RanksGuilds ? myId : null, isFilter);

        var country = isFilter ? SocialAccountData.User.Value(UserField.Country)?.ToString() : null;
        LeaderboardManager.instance.GetTopRanks(leaderboardID, country ?? NoFilter);
    }

    private sealed class TabRanks
    {
        public List<Map> Top = [], Around = [];
        public bool HasTopArrived, HasAroundArrived;
        public double NextRequestAt;
        public DelayedCall? Postponed;

        public void Clear() => (Top, Around, HasTopArrived, HasAroundArrived) = ([], [], false, false);
    }
}
