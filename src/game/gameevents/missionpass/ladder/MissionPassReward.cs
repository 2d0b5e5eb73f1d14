/*
 * Turns the configured texts of one track into reward items, where more than one item makes a
 * chest.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace RedeRirov.MissionPass;

/// <summary>What one track pays at one checkpoint.</summary>
public sealed class MissionPassReward(JsonArray texts)
{
    private readonly List<RewardData> _rewards = [.. texts.Texts().Select(ReadItem)];

    public bool IsInitialized => _rewards.Count > 0;

    public List<RewardData> GetRewards() => _rewards;

    public bool IsChest() => _rewards.Count > 1;

    private static RewardData ReadItem(string text)
    {
        var parts = text.Replace("\"", "").Split(',');
        // A missing or unreadable amount gives 0 and the item stays in the list, so it still
        // counts towards IsChest. The text "C,100" gives C and 100.
        var quantity = int.TryParse(parts.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var number) ? number : 0;
        return new RewardData(MissionPassRewardTypeManager.GetRewardType(parts[0]), quantity);
    }
}
