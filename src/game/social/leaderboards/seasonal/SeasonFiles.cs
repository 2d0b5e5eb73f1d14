using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>Keeps the rows of each past season in a file, since they never change.</summary>
internal static class SeasonFiles
{
    public const string SEASONAL_PREFIX = "SeasonalLeaderboard";

    public static void SaveLocalHistoryData(string leaderboardID, string historyId, List<Map> data)
    {
        var rows = data.ConvertAll(row => row.Where(entry => entry.Value is bool or int or long or double or string).ToDictionary());
        var contents = new MemoryStream();
        ObjectSerialize.Serialize(rows, contents);
        AtomicFile.TryWrite(PathOf(leaderboardID, historyId), contents.ToArray());
    }

    /// <summary>None when the file is missing or unreadable, so that the service is asked again.</summary>
    public static List<Map>? LoadLocalHistoryData(string leaderboardID, string historyId)
    {
        try
        {
            return ObjectSerialize.Deserialize<List<Map>>(File.OpenRead(PathOf(leaderboardID, historyId))) is [_, ..] rows ? rows : null;
        }
        catch (Exception fault) when (fault is InvalidDataException || AtomicFile.IsDiskFault(fault))
        {
            return null;
        }
    }

    // The id comes from the server. Escaped, it cannot name another folder.
    private static string PathOf(string leaderboardID, string historyId) =>
        DataFolder.PathOf(Uri.EscapeDataString($"{SEASONAL_PREFIX}_History_{leaderboardID}_{historyId}.bin"));
}
