namespace SocialServices;

/// <summary>A finished season. Its times are held in whole seconds.</summary>
public class SeasonalHistory
{
    public string id { get; set; } = "";
    public string leaderboardId { get; set; } = "";
    public string type { get; set; } = "";
    public SeasonalInfo seasonal { get; set; } = new();
    public Timestamp startTime { get; set => field = Timestamp.FromUnixSeconds(value.UnixSeconds); }
    public Timestamp endTime { get; set => field = Timestamp.FromUnixSeconds(value.UnixSeconds); }
    public Timestamp ttl { get; set => field = Timestamp.FromUnixSeconds(value.UnixSeconds); }
}

/// <summary>A row kept of a finished season; on a guild board its uid is a guild's.</summary>
public class LeaderboardRank
{
    public string id { get; set; } = "";
    public string leaderboardId { get; set; } = "";
    public string uid { get; set; } = "";
    public string filterValue { get; set; } = "";
    public int value { get; set; }
}
