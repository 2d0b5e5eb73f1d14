namespace SocialServices;

/// <summary>What every leaderboard's document holds.</summary>
public interface ILeaderboardInfo
{
    string id { get; set; }
    string name { get; set; }
    string aggregation { get; set; }
    int topItemsLimit { get; set; }
    string sorting { get; set; }
}

/// <summary>A leaderboard's document; the texts are values of <see cref="LeaderboardConst"/>.</summary>
public class LeaderboardInfo : ILeaderboardInfo
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public string aggregation { get; set; } = "";
    public int topItemsLimit { get; set; }
    public string sorting { get; set; } = "";
    public string type { get; set; } = "";
}

/// <summary>The document of a leaderboard that starts anew every season.</summary>
public class SeasonalLeaderboardInfo : LeaderboardInfo
{
    public SeasonalInfo seasonal { get; set; } = new();

    /// <summary>True while the server is changing seasons.</summary>
    public bool onProcessing { get; set; }
}

/// <summary>How long a season lasts, and how many rows of it are kept.</summary>
public class SeasonalInfo
{
    public string lifeCycle { get; set; } = "";
    public int historyTopCount { get; set; }
}
