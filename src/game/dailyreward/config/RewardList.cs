using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace RedeRirov.DailyReward;

/// <summary>What a day offers in one week, as raw rewards such as "C,10".</summary>
public sealed class RewardList
{
    private const string _regexPattern = "^[a-zA-Z0-9]{1,20}[,][0-9]{1,20}$";

    public List<string> Rewards = [];

    /// <summary>The day offers the bonus claim, doubled after a rewarded ad.</summary>
    public bool HasReward;

    public static bool IsValidRawData([NotNullWhen(true)] string? rewardRawData) =>
        rewardRawData != null && Regex.IsMatch(rewardRawData, _regexPattern);

    /// <summary>None when the table lacks the abbreviation, or the quantity is no 32-bit integer.</summary>
    public static RewardData? GetRewardData(RewardTypeManager? rewardTypeManager, string reward) =>
        reward.Split(',') is [var abbreviation, var digits]
        && rewardTypeManager?.GetRewardType(abbreviation) is { } type
        && int.TryParse(digits, CultureInfo.InvariantCulture, out var quantity)
            ? new RewardData(type, quantity)
            : null;

    /// <summary>The valid rewards in order; none when there is not one.</summary>
    public static List<RewardData>? GetListRewardData(List<string> listRewardRawData)
    {
        var rewards = listRewardRawData.Where(IsValidRawData).Select(raw => GetRewardData(DailyRewardConfig.RewardTypeManager, raw));
        return rewards.OfType<RewardData>().ToList() is [_, ..] valid ? valid : null;
    }

    public List<RewardData>? GetListRewardData() => GetListRewardData(Rewards);

    public bool IsValidData(string rewardRawData) => IsValidRawData(rewardRawData);
}
