namespace RedeRirov.MissionPass.Data;

/// <summary>The saved state of one checkpoint.</summary>
public sealed class CheckPoint
{
    public RewardData rewardDataFree = new();
    public RewardData rewardDataVip = new();

    /// <summary>The value of each mission, in the missions' order.</summary>
    public List<int> progresses = [];

    /// <summary>Its completion has been sent to the analytics.</summary>
    public bool isTracked;
}

/// <summary>The saved state of one track's reward.</summary>
public sealed class RewardData
{
    public bool isUnlocked;
    public bool isClaimed;

    public bool IsWaiting => isUnlocked && !isClaimed;
}

/// <summary>A count that has not been applied to a mission yet.</summary>
public sealed class CountableMissionData(MissionType missionType, int quantity, string customItemName)
{
    public MissionType missionType = missionType;
    public int quantity = quantity;
    public string customItemName = customItemName ?? "";

    internal bool IsCounted => missionType is MissionType.Level or MissionType.Collect;

    public void Add(int value) => quantity += value;

    /// <summary>Stops at 0, and answers what would be left: negative when it held too little.</summary>
    public int Subtract(int value)
    {
        var remaining = quantity - value;
        quantity = Math.Max(remaining, 0);
        return remaining;
    }
}
