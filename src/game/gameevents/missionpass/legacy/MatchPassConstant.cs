/*
 * Gathers the older pass's configuration keys, preference keys and display texts in one place. The
 * configuration keys are aliases of the present pass's constants, while the preference keys are
 * built from a prefix of their own. The display texts are read from a settings object that this
 * class creates for itself.
 */
using RedeRirov.MissionPass;

namespace RedeRirov.MatchPass;

/// <summary>The keys and texts of the older pass. Those that the present pass kept are taken from it.</summary>
public static class MatchPassConstant
{
    public const string KeyConditionUnlock = MissionPassConstant.KeyConditionUnlock;
    public const string KeyCheckPoints = MissionPassConstant.KeyCheckPoints;
    public const string KeyCheckPoint = MissionPassConstant.KeyCheckPoint;
    public const string KeyMissions = MissionPassConstant.KeyMissions;
    public const string KeyRewardFree = MissionPassConstant.KeyRewardFree;
    public const string KeyRewardVip = MissionPassConstant.KeyRewardVip;
    /// <summary>
    /// Part of the names under which data is stored, including the claimed objects' key in
    /// MissionPassClaimedObject. A changed prefix would leave existing saves unread under their
    /// former names.
    /// </summary>
    public const string Prefix = "vexa_match_pass_";
    public const string KeyCurrentCheckPoint = Prefix + "current_check_point";
    public const string KeyCurrentCheckPointProgress = Prefix + "current_check_point_progress";
    public const string KeyCurrentMissions = Prefix + "current_mission";
    public const string KeyActivatePass = Prefix + "active_pass";
    public const string KeyCheckPointsData = Prefix + "current_check_points_data";
    public const string TextFormatRewardValue = "x{0}";
    public const string TextFormatRewardValue2 = TextFormatRewardValue;

    /// <summary>
    /// Built with the default constructor, so the texts below come from the settings' defaults and
    /// not from a configuration loaded for an event.
    /// </summary>
    private static readonly MissionPassConfigData Texts = new();

    public static string RewardPassName => Texts.RewardPassName;
    public static string BonusBankName => Texts.BonusBankName;
    public static string TextAlreadyClaimReward => Texts.TextAlreadyClaimReward;
    public static string TextActivePass => Texts.GetTextActivePass();
    public static string TextPassLevel => Texts.TextPassLevel;
    public static string TextCompleteAllCheckPoint => Texts.GetTextCompleteAllCheckPoint();
    public static string TextBonusBankBenefit => Texts.GetTextBonusBankBenefit();
    public static string TextBonusBankMission => Texts.TextBonusBankMission;
    public static string TextActiveToGetBonusBank => Texts.GetTextActiveToUnlockBonusBank();
    public static string TextNotEnoughLevel => Texts.TextNotEnoughLevel;
}
