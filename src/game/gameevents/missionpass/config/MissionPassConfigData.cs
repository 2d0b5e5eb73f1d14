namespace RedeRirov.MissionPass;

/// <summary>The pass's settings and texts. The screens fill in X1, X2, X3 and x.</summary>
public sealed class MissionPassConfigData
{
    public string MissionPassName = "ClassicMissionPass";
    public string PlayerPrefsKeyUserProgress = "vexa_match_pass_current_check_points_data";
    public string RewardPassName = "Mission Pass";
    public string BonusBankName = "<color=#FFD61F>Bonus Bank</color>";
    public string TextAlreadyClaimReward = "You already claimed this\nreward!";
    public string TextActivePass = "Activate {0} to\nclaim this reward!";
    public string TextPassLevel = "Pass levels to unlock this\nreward!";
    public string TextCompleteAllCheckPoint = "Complete all stages to unlock {0}!";
    public string TextCollectUnclaimedRewardsDescription = "Here are your unclaimed rewards!";

    public string TextBonusBankBenefit =
        "Complete all X1 {0} stages to unlock the {1} and earn X2 gold for every X3 levels passed until the events ends.";

    public string TextBonusBankMission = "Earn X2 gold for every X3 levels passed until the event ends.";
    public string TextActiveToGetBonusBank = "Activate the {0} to unlock the {1} at the end of the stages!";
    public string TextNotEnoughLevel = "Reach level x to open";

    /// <summary>The reward abbreviations that the premium shop lists first.</summary>
    public List<string> ItemIndexesInShop = [];

    public int BonusBankValueNeededPerClaim = 15;
    public List<RewardData> BonusBankRewards = [];

    /// <summary>Where the day of the last showing is stored.</summary>
    public string KeyAutoShow => MissionPassName + MissionPassConstant.AutoShowMissionPass;

    public string GetTextActivePass() => string.Format(TextActivePass, RewardPassName);

    public string GetTextCompleteAllCheckPoint() => string.Format(TextCompleteAllCheckPoint, BonusBankName);

    public string GetTextBonusBankBenefit() => string.Format(TextBonusBankBenefit, RewardPassName, BonusBankName);

    public string GetTextActiveToUnlockBonusBank() => string.Format(TextActiveToGetBonusBank, RewardPassName, BonusBankName);
}

/// <summary>A settings asset for the pass's screens; it has no values.</summary>
public sealed class MissionPassUIPack;
