using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices;

/// <summary>Combines a board's top rows with the rows around the player. The two answers can be of different ages.</summary>
public static class LeaderboardRows
{
    private const string Uid = "uid", Value = "value", CurrentRank = "currentRank";

    /// <summary>
    /// Where the two lists meet, fills the top places from both in score order; the other neighbours follow at places that never go
    /// backwards. The rows' "currentRank" is changed in place.
    /// </summary>
    public static (List<Map> Top, List<Map> Around) MergeRanks(List<Map> topRanks, List<Map> aroundRanks)
    {
        if (topRanks is null || aroundRanks?.Exists(row => PlaceOf(row) < topRanks.Count || IsContain(row, topRanks)) != true)
            return (topRanks!, aroundRanks!);

        // Among equal scores the service's own order holds.
        var combined = aroundRanks.Concat(topRanks.Where(row => !IsContain(row, aroundRanks)))
            .OrderByDescending(row => row.Integer(Value)).ThenBy(PlaceOf).ToList();
        List<Map> top = [], around = [];
        var lastPlace = -1;
        foreach (var (index, row) in combined.Index())
        {
            if (index < topRanks.Count && PlaceOf(row) < topRanks.Count)
            {
                row[CurrentRank] = index;
                lastPlace = Math.Max(lastPlace, index);
                top.Add(row);
            }
            else if (IsContain(row, aroundRanks))
            {
                row[CurrentRank] = lastPlace = Math.Max(PlaceOf(row), lastPlace + 1);
                around.Add(row);
            }
        }

        return (top, around);
    }

    private static bool IsContain(Map item, IEnumerable<Map> array) => FindWithField(item, array, Uid) is not null;

    private static Map? FindWithField(Map item, IEnumerable<Map> array, string field) =>
        array.FirstOrDefault(other => other.Text(field) == item.Text(field));

    private static int PlaceOf(Map row) => row.Integer(CurrentRank, -1);
}
