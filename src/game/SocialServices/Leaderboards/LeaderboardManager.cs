/*
 * Serves leaderboards over two routes: board documents and past seasons are read from the database
 * through CachingService.Read, while scores and ranks go through CloudFunctionManager. In the
 * reads, one parameter map forms the cache key and is handed back with the answer, so a receiver
 * can tell which request it belongs to. Answers go to LeaderboardListener and then to the caller's
 * callback; a push answers its callback alone.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices;

/// <summary>Pushes scores and reads ranks and past seasons. The server owns the order; a missing uid means the signed-in player.</summary>
public sealed class LeaderboardManager : CachingService
{
    private const string IdKey = "leaderboardId";
    private const string FilterKey = "filterValue";

    public static LeaderboardManager instance = null!;

    public IDocumentStore db = null!;

    protected override void Awake()
    {
        instance = this;
        db = Services.Get<IDocumentStore>();
    }

    public void GetInfo(string leaderboardId, LeaderboardAnswer<DocumentSnapshot>? callback = null)
    {
        var parameters = new Map { [IdKey] = leaderboardId };
        // Adding the delegates keeps the order, hub first, and gives null when both are null. Only
        // the hub is looked up on arrival: the callback is held from the start and runs even after
        // the hub's field was cleared.
        Read(CachingKey.LEADERBOARD_GET_INFO, parameters, ErrorMessage.LEADERBOARD_LOAD_FAILED)
            .Document(Collection.LEADERBOARD, leaderboardId, Answer(parameters, () => LeaderboardListener.OnGetInfo + callback));
    }

    public void PushToLeaderboard(
        string leaderboardId, int value, Map? customFields = null, string? filterValue = null, Action<bool>? callback = null)
    {
        // Works on a copy, so the caller's map stays unchanged, and the board and value replace
        // custom fields of the same name.
        var parameters = new Map(customFields ?? []) { [IdKey] = leaderboardId, ["value"] = value };
        // An empty filter is left out altogether, so the server gets no "filterValue" key from
        // this argument.
        if (!string.IsNullOrEmpty(filterValue))
            parameters[FilterKey] = filterValue;
        // Without a cache each push is sent, but pushing 50 to board b1 twice within a second
        // gives the key "pushLeaderboardData#b1#50" twice, and the second callback gets false.
        // Saved ranks stay, so GetRank may return the earlier rank until its entry expires or is
        // cleared.
        CloudFunctionManager.instance.Call(CloudFunction.PUSH_LEADERBOARD, parameters, null, call => callback?.Invoke(call.Success));
    }

    /// <summary>The result holds "currentRank": 0-based, and -1 without a row.</summary>
    public void GetRank(string leaderboardId, string? uid, bool filtered, LeaderboardAnswer<Map>? callback = null) =>
        AskAbout(uid, CloudFunction.GET_RANK, new Map { [IdKey] = leaderboardId, ["filtered"] = filtered },
            () => LeaderboardListener.OnGetCurrentRank + callback);

    /// <summary>The result holds the rows under "aroundPlayers".</summary>
    public void GetAroundRanks(string leaderboardId, int count, string? uid, bool filtered, LeaderboardAnswer<Map>? callback = null) =>
        AskAbout(uid, CloudFunction.GET_AROUND_PLAYERS, new Map { [IdKey] = leaderboardId, ["count"] = count, ["filtered"] = filtered },
            () => LeaderboardListener.OnGetAroundRanks + callback);

    /// <summary>The result holds the rows under "topRanks", and says which board and filter were asked for even after a failure.</summary>
    public void GetTopRanks(string leaderboardId, string filter, LeaderboardAnswer<Map>? callback = null)
    {
        var parameters = new Map { [IdKey] = leaderboardId, [FilterKey] = filter };
        CloudFunctionManager.instance.Call(CloudFunction.GET_TOP_RANKS, parameters, Caching, call =>
        {
            // Each receiver gets a map of its own, so adding or replacing keys in one does not
            // show in the other; the rows inside are the same object. After a failure "topRanks"
            // is null.
            Map Result() => new() { [IdKey] = leaderboardId, ["filterBy"] = filter, ["topRanks"] = call.Result };

            LeaderboardListener.OnGetTopRanks?.Invoke(!call.Success, call.Exception, parameters, Result());
            callback?.Invoke(!call.Success, call.Exception, parameters, Result());
        });
    }

    /// <summary>Reads finished seasons; a limit of 0 reads all.</summary>
    public void LoadHistory(string leaderboardId, int limit, FirestoreQueryParameter[] queryParameters, DocumentSnapshot? startAfter = null,
        LeaderboardAnswer<DocumentSnapshot[]>? callback = null)
    {
        var page = new QueryPage(queryParameters, startAfter);
        // Describe fills and returns the map it is given. For board b1, limit 10, no extra steps
        // and a start after document s9, the key becomes "LEADERBOARD_LOAD_HISTORY#b1#10#s9", so
        // each page has its own entry.
        var parameters = page.Describe(new Map { [IdKey] = leaderboardId, ["limit"] = limit });
        // The steps go in the order board filter, caller's steps, start document, limit. The start
        // document has to follow the caller's orderings, since it marks a place within them.
        Read(CachingKey.LEADERBOARD_LOAD_HISTORY, parameters, ErrorMessage.LEADERBOARD_LOAD_HISTORY_FAILED).Query(
            Collection.LEADERBOARD_HISTORY,
            [FirestoreQueryParameter.Equal(IdKey, leaderboardId), .. Limited(page, limit)],
            Answer(parameters, () => LeaderboardListener.Seasonal.OnLoadHistory + callback));
    }

    /// <summary>Reads the rows kept of a finished season; a limit of 0 reads all.</summary>
    public void LoadHistoryRanks(string historyId, int limit, FirestoreQueryParameter[] queryParameters,
        DocumentSnapshot? startAfter = null, LeaderboardAnswer<DocumentSnapshot[]>? callback = null)
    {
        var page = new QueryPage(queryParameters, startAfter);
        var parameters = page.Describe(new Map { ["leaderboardHistoryId"] = historyId, ["limit"] = limit });
        // The rows lie in a collection below the season's own document, so the id goes into the
        // path and no filter on it is needed. It is also in the parameters, which keeps the
        // entries of two seasons apart.
        Read(CachingKey.LEADERBOARD_LOAD_HISTORY_RANKS, parameters, ErrorMessage.LEADERBOARD_LOAD_HISTORY_RANKS_FAILED).Query(
            $"{Collection.LEADERBOARD_HISTORY}/{historyId}/TopItems",
            Limited(page, limit),
            Answer(parameters, () => LeaderboardListener.Seasonal.OnLoadHistoryRanks + callback));
    }

    /// <summary>
    /// A negative limit also means no limit step.
    /// </summary>
    private static FirestoreQueryParameter[] Limited(QueryPage page, int limit) =>
        limit > 0 ? [.. page.Steps, FirestoreQueryParameter.Limit(limit)] : page.Steps;

    // The listeners are looked up when the answer arrives, so that a screen that has left since hears nothing.
    private static SocialAnswer<T> Answer<T>(Map parameters, Func<LeaderboardAnswer<T>?> listeners) where T : class =>
        (isError, exception, result) => listeners()?.Invoke(isError, exception, parameters, result);

    private void AskAbout(string? uid, string function, Map parameters, Func<LeaderboardAnswer<Map>?> listeners)
    {
        // The uid must be in the map before the call, because the key is made from it:
        // "getRank#b1#True" for the signed-in player, "getRank#b1#True#u7" for player u7. The
        // first names no player, so it relies on CachingService clearing the cache when the
        // account changes.
        if (!string.IsNullOrEmpty(uid))
            parameters["uid"] = uid;
        // The error flag follows the call alone, so a successful answer that is not a map reaches
        // the listeners with a null result and no error.
        CloudFunctionManager.instance.Call(function, parameters, Caching,
            call => listeners()?.Invoke(!call.Success, call.Exception, parameters, call.Result as Map));
    }
}
