/*
 * Connects the leaderboard panels to the rest of the game. Callers show, hide and push boards by
 * id or type, and the manager passes each call to the matching layers in listLeaderboard. Requests
 * for rows leave from the layers, but their answers arrive here as static events, and the
 * request's parameters tell which board and tab they belong to. The events are heard only between
 * OnEnable and OnDisable, and listLeaderboard must be filled before any of this has an effect.
 */
using System.Globalization;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>Owns the leaderboard panels: shows one at a time, hands each its answers, and tells all of them of account changes.</summary>
public sealed class SocialLeaderboardManager : Component
{
    /// <summary>
    /// Seconds of real time between a successful leave and the reload of the boards.
    /// </summary>
    private const float AfterLeaveSeconds = 1;

    public SocialLeaderboardLayer[] listLeaderboard = [];

    /// <summary>A board's id and the player's place on it, from 1.</summary>
    public static event Action<string, int>? OnGetRank;

    public static SocialLeaderboardManager Instance { get; private set; } = null!;

    /// <summary>
    /// Goes through all layers, so an id that matches none hides every panel. With checkAndPush the
    /// shown layer also tries an unforced push, which its aggregation rule may hold back.
    /// </summary>
    public void ShowLeaderboard(string leaderboardID, bool checkAndPush = true, bool hideAll = true)
    {
        foreach (var layer in listLeaderboard)
        {
            if (layer.leaderboardID != leaderboardID)
            {
                layer.OnHide(hideAll);
                continue;
            }

            layer.OnShow(checkAndPush);
            ISocialServicesData.Delegate.TrackEvent(
                layer.RanksGuilds ? Constant.TrackingKey.LEADERBOARD_TEAM_VIEW : Constant.TrackingKey.LEADERBOARD_VIEW);
        }
    }

    public void HideLeaderboard(string leaderboardID) => Find(leaderboardID)?.OnHide(hideAll: true);

    public void HideAllLeaderboard() => ForAll(layer => layer.OnHide(hideAll: true));

    public void PushLeaderboardByType(LeaderboardType leaderboardType, bool forcePush) =>
        Push(listLeaderboard.Where(layer => layer.leaderboardType == leaderboardType), forcePush);

    public void PushLeaderboardByID(string leaderboardID, bool forcePush) => Push(WithId(leaderboardID), forcePush);

    public void PushAllLeaderboard(bool forcePush) => Push(listLeaderboard, forcePush);

    /// <summary>Pushes every board as it will be without the player, and goes on once the guild boards have answered.</summary>
    public void PushScoreBeforeLeaveGuild(Action? callback)
    {
        // Guild boards still to answer. With two of them it goes 2, 1, 0 and the callback runs;
        // answers of player boards do not lower it. A skipped push counts too, as it answers with
        // false.
        var GuildLbCount = listLeaderboard.Count(layer => layer.RanksGuilds);
        void PushCallback(bool ranksGuilds)
        {
            if (ranksGuilds)
                GuildLbCount--;
            if (GuildLbCount != 0)
                return;
            // Moves the count off zero, so that later answers from player boards cannot run the
            // callback again.
            GuildLbCount = -1;
            callback?.Invoke();
        }

        // Without boards no push would ever answer, so the callback runs here.
        if (listLeaderboard.Length == 0)
            callback?.Invoke();
        foreach (var layer in listLeaderboard)
        {
            // Must be set before the push, which reads it for the score, the member count and the
            // guild's name. A guild of 5 is sent as 4. The layer resets it when the push is
            // skipped or answered.
            layer.IsLeaveGuild = true;
            layer.PushScore(forcePush: true, _ => PushCallback(layer.RanksGuilds));
        }
    }

    /// <summary>
    /// Rows are kept in two places, the library's cache and each layer's tabs. Clearing only one
    /// would let old rows come back from the other.
    /// </summary>
    public void ClearCache()
    {
        LeaderboardManager.instance.Caching.Clear();
        ForAll(layer => layer.ClearCache());
    }

    /// <summary>The answer goes out through <see cref="OnGetRank"/>.</summary>
    public void GetCurrentRank(string leaderboardID, LeaderboardType leaderboardType)
    {
        // A player's board is asked with a null uid, a guild's with the guild's id. Without a
        // guild nothing is asked, so OnGetRank stays silent.
        if (leaderboardType == LeaderboardType.PlayerLeaderboard)
            LeaderboardManager.instance.GetRank(leaderboardID, uid: null, filtered: false);
        else if (SocialAccountData.HasGuild)
            LeaderboardManager.instance.GetRank(leaderboardID, SocialAccountData.GuildId, filtered: false);
    }

    /// <summary>Adds to what a seasonal board will send with its next push.</summary>
    public void IncreaseSeasonalScore(string leaderboardID, int score)
    {
        // The stored last push serves as the running total here. NeverPushed is -1 and counts as
        // 0, so adding 30 and then 20 gives 30 and then 50.
        foreach (var layer in WithId(leaderboardID))
            layer.SetLastPush(score + Math.Max(0, layer.GetLastPush));
    }

    /// <summary>Answers whether the board is seasonal, and its life cycle.</summary>
    public void GetEndTimeCurrentSeason(string leaderboardID, Action<bool, string>? callback)
    {
        // Uses WithId rather than Find, so an unknown id gets the plain negative answer without an
        // error in the log.
        if (WithId(leaderboardID).FirstOrDefault() is { } layer)
            layer.OnGetLifeCycle(callback);
        else
            callback?.Invoke(false, "");
    }

    public void OnGetTopRanks(bool isFaulted, Exception? exception, Map parameters, Map? result)
    {
        // The request names its tab by country: "all" is the world tab, anything else the country
        // tab. Failed answers are dropped.
        if (!isFaulted)
            Find(BoardOf(parameters))?.OnGetTopRanks(parameters.Text(RankField.Country) != SocialLeaderboardLayer.NoFilter, result);
    }

    public void OnGetAroundRanks(bool isFaulted, Exception? exception, Map parameters, Map? result)
    {
        // This request carries its tab as a flag instead of a country.
        if (!isFaulted)
            Find(BoardOf(parameters))?.OnGetAroundRanks(parameters.Flag("filtered"), result);
    }

    public void OnGetCurrentRank(bool isFaulted, Exception? exception, Map parameters, Map? result)
    {
        // The library counts places from 0 and listeners from 1, so "0" goes out as 1. Text that
        // is no number, or a negative one, raises no event.
        if (!isFaulted && int.TryParse(result.Text(RankField.CurrentRank), CultureInfo.InvariantCulture, out var rank) && rank >= 0)
            OnGetRank?.Invoke(BoardOf(parameters), rank + 1);
    }

    protected override void Awake()
    {
        // The first living manager keeps the role; a later one takes over only when that one is
        // gone.
        if (!Instance.IsAlive())
            Instance = this;
    }

    /// <summary>
    /// Each subscription needs its match in OnDisable. The events are static, so a missed one would
    /// keep calling this manager after it is disabled, and enabling it again would handle the event
    /// twice.
    /// </summary>
    protected override void OnEnable()
    {
        SocialListener.OnLoggedIn += OnLoggedIn;
        SocialListener.OnUpdatedProfile += OnUpdatedProfile;
        SocialAccountData.OnClearLastPush += OnClearLastPush;
        GuildListener.OnLeave += OnLeaveGuild;
        LeaderboardListener.OnGetTopRanks += OnGetTopRanks;
        LeaderboardListener.OnGetCurrentRank += OnGetCurrentRank;
        LeaderboardListener.OnGetAroundRanks += OnGetAroundRanks;
    }

    protected override void OnDisable()
    {
        SocialListener.OnLoggedIn -= OnLoggedIn;
        SocialListener.OnUpdatedProfile -= OnUpdatedProfile;
        SocialAccountData.OnClearLastPush -= OnClearLastPush;
        GuildListener.OnLeave -= OnLeaveGuild;
        LeaderboardListener.OnGetTopRanks -= OnGetTopRanks;
        LeaderboardListener.OnGetCurrentRank -= OnGetCurrentRank;
        LeaderboardListener.OnGetAroundRanks -= OnGetAroundRanks;
    }

    private static string BoardOf(Map parameters) => parameters.Text("leaderboardId");

    private static void Push(IEnumerable<SocialLeaderboardLayer> layers, bool forcePush)
    {
        foreach (var layer in layers)
            layer.PushScore(forcePush);
    }

    private void OnLoggedIn(bool success) => ForAll(layer => layer.OnLoggedIn(success));

    private void OnUpdatedProfile(bool success) => ForAll(layer => layer.OnUpdatedProfile(success));

    /// <summary>
    /// Back to -1, so that under the MAXIMUM rule even a score of 0 counts as new and is sent.
    /// </summary>
    private void OnClearLastPush() => ForAll(layer => layer.SetLastPush(SocialLeaderboardLayer.NeverPushed));

    /// <summary>
    /// After a successful leave, each layer drops its rows once the delay is over, and the visible
    /// one loads again.
    /// </summary>
    private void OnLeaveGuild(bool isFault, Exception? exception, Map? data)
    {
        // After a failed leave the boards hold scores that were pushed without the guild.
        if (isFault)
            PushAllLeaderboard(forcePush: true);
        else
            AfterRealTime(AfterLeaveSeconds, () => ForAll(layer => layer.AfterLeaveGuild()));
    }

    private void ForAll(Action<SocialLeaderboardLayer> action) => Array.ForEach(listLeaderboard, action);

    private IEnumerable<SocialLeaderboardLayer> WithId(string id) => listLeaderboard.Where(layer => layer.leaderboardID == id);

    /// <summary>
    /// Gives the first layer with the id, or logs an error and gives null, which callers pass over
    /// with "?.".
    /// </summary>
    private SocialLeaderboardLayer? Find(string id)
    {
        var layer = WithId(id).FirstOrDefault();
        if (layer is null)
            Log.Error("Leaderboard Not Found In Leaderboard Manager");
        return layer;
    }
}
