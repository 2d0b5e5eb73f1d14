namespace RedeRirov.MissionPass;

/// <summary>The member names of a configuration text, and the pass's store keys.</summary>
public static class MissionPassConstant
{
    /// <summary>Only the older format of the progress text has this member.</summary>
    public const string KeyConditionUnlock = "condition_to_unlock";

    public const string KeyCheckPoints = "checkpoints";
    public const string KeyCheckPoint = "checkpoint";
    public const string KeyMissions = "missions";
    public const string KeyRewardFree = "free";
    public const string KeyRewardVip = "vip";
    public const string AutoShowMissionPass = "AutoShowMissionPass";
}

/// <summary>The pass's enumerations.</summary>
public static class MissionPassEnums
{
    /// <summary>Which reward tracks of a configuration are read.</summary>
    public enum RewardListType
    {
        FreeOnly,
        VipOnly,
        Both,
    }
}
