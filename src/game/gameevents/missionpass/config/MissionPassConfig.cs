/*
 * Decides whether a configuration text holds a usable ladder, going from the JSON tree to its
 * checkpoints and then to their missions and reward tracks. The validity test of
 * MissionPassEventConfig calls it, so a text that fails keeps its event out of the cached list.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace RedeRirov.MissionPass;

/// <summary>Checks the ladder of a configuration text before the pass relies on it.</summary>
public static class MissionPassConfig
{
    /// <summary>
    /// "Coin,100" matches; "Coin, 100" does not, because of the space.
    /// </summary>
    public const string RewardRegexPattern = "^[a-zA-Z0-9]{1,20}[,][0-9]{1,20}$";

    /// <summary>
    /// Starts as FreeOnly, the first enum value, so premium rewards go unchecked until this is set.
    /// </summary>
    public static MissionPassEnums.RewardListType RewardListType { get; set; }

    internal static bool ReadsFree => RewardListType != MissionPassEnums.RewardListType.VipOnly;
    internal static bool ReadsVip => RewardListType != MissionPassEnums.RewardListType.FreeOnly;

    public static bool VerifyConfig(string? text)
    {
        if (GameJson.Parse(text) is { } tree)
            return VerifyCheckPoints(tree);
        // An empty text also fails, but without an error in the log.
        if (!string.IsNullOrEmpty(text))
            Log.Error("The mission pass configuration is not JSON.");
        return false;
    }

    /// <summary>
    /// An element without a checkpoint is skipped and does not fail the ladder.
    /// </summary>
    public static bool VerifyCheckPoints(JsonNode tree) =>
        tree.Member(MissionPassConstant.KeyCheckPoints) is JsonArray { Count: > 0 } && tree.CheckPoints().All(VerifyCheckPoint);

    public static bool VerifyCheckPoint(JsonNode node) =>
        VerifyMissions(node)
        && (!ReadsFree || VerifyTrack(node.Member(MissionPassConstant.KeyRewardFree)))
        && (!ReadsVip || VerifyTrack(node.Member(MissionPassConstant.KeyRewardVip)));

    public static bool VerifyMissions(JsonNode node) =>
        node.Member(MissionPassConstant.KeyMissions) is JsonArray missions && VerifyMission(missions);

    public static bool VerifyMission(JsonArray array) =>
        array.Count > 0 && array.Texts().All(text => Mission.From(text)?.IsValid() == true);

    /// <summary>
    /// A null element becomes an empty text, which fails the pattern.
    /// </summary>
    public static bool VerifyRewards(JsonArray array) =>
        array.Count > 0 && array.Texts().All(text => Regex.IsMatch(text, RewardRegexPattern));

    // The event list caches the configurations, so this class keeps none of its own.
    public static void LoadFromRemoteConfig(string text) => VerifyConfig(text);

    public static void SaveConfigToLocal(string text) { }

    public static void LoadConfigFromUserData() { }

    public static string GetConfigFromLocal() => "";

    public static bool HasValidConfig() => false;

    /// <summary>
    /// A missing track passes, but one that is present must be a non-empty array of well-formed
    /// rewards.
    /// </summary>
    private static bool VerifyTrack(JsonNode? track) => track == null || (track is JsonArray rewards && VerifyRewards(rewards));
}
