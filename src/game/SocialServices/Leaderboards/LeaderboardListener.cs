namespace SocialServices;

/// <summary>An answer of the leaderboard service, with the parameters of its request. The flag is true on failure.</summary>
public delegate void LeaderboardAnswer<T>(bool isError, Exception? exception, Dictionary<string, object?> parameters, T? result)
    where T : class;

/// <summary>The hub for leaderboard answers. It hears each one before the caller's callback does.</summary>
public static class LeaderboardListener
{
    public static LeaderboardAnswer<DocumentSnapshot>? OnGetInfo;
    public static LeaderboardAnswer<Dictionary<string, object?>>? OnGetTopRanks;
    public static LeaderboardAnswer<Dictionary<string, object?>>? OnGetCurrentRank;
    public static LeaderboardAnswer<Dictionary<string, object?>>? OnGetAroundRanks;

    public static class Seasonal
    {
        public static LeaderboardAnswer<DocumentSnapshot[]>? OnLoadHistory;
        public static LeaderboardAnswer<DocumentSnapshot[]>? OnLoadHistoryRanks;
    }
}
