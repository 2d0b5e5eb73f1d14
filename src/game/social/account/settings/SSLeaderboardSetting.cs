using System.Text.Json.Serialization;

namespace SocialServices.Screens;

/// <summary>The boards that the screens know, and the look of their rows.</summary>
public sealed class SSLeaderboardSetting
{
    public const string AssetName = "SSLeaderboard";

    public List<LeaderboardData> Leaderboards = [];

    /// <summary>The zone in which seasons are counted.</summary>
    public EnumString<RegionTimezone> timezone = new(RegionTimezone.America_Los_Angeles);

    [JsonIgnore]
    public List<Sprite> Medals = [];

    [JsonIgnore]
    public Sprite? Cell_You, Cell_Other;

    [JsonIgnore]
    public Color colorTextYou, colorTextOther;

    public static bool HasSetting => EditorAssets.HasSetting(SSSetting.Folder, AssetName);

    /// <param name="index">The place, from 0. Every place beyond the medals gets the last one.</param>
    public Sprite GetMedal(int index) => Medals[Math.Clamp(index, 0, Medals.Count - 1)];
}

/// <summary>One board of the backend.</summary>
public sealed class LeaderboardData
{
    [SocialReadOnly]
    public string LeaderboardID = "";

    public string LeaderboardName = "";
    public string Aggregation = "";
    public int LimitTopRank;
}

/// <summary>The ids of the boards that code refers to.</summary>
public static class SocialLeaderboardData
{
    public const string leaderboard_user = "leaderboard_user";
    public const string leaderboard_guild = "leaderboard_guild";
    public const string leaderboard_monthly = "leaderboard_monthly";
}

/// <summary>Tells a settings editor that a text holds a board's id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SocialLeaderboardProperty : Attribute;

/// <summary>Tells a settings editor to show a field without letting it change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SocialReadOnly : Attribute;
