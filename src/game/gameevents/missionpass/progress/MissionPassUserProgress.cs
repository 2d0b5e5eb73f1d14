namespace RedeRirov.MissionPass.Data;

/// <summary>The player's progress in one season. Its JSON is also the cloud save, so the fields' names and order must stay.</summary>
public sealed partial class MissionPassUserProgress(string rawData, int levelNeedPassToClaimBonusBank)
{
    /// <summary>What <see cref="SubtractMissionData"/> answers when nothing of the kind was ever counted.</summary>
    public const int NothingPending = int.MinValue;

    /// <summary>The configuration text that the entries were built from.</summary>
    public string rawData = rawData ?? "";

    public int currentSeason;
    public int openCount;
    public List<CheckPoint> checkPoints = [];

    /// <summary>Wins wait here until the pass is opened.</summary>
    public List<CountableMissionData> tempData = [];

    public int bonusBankLevel;
    public int bonusBankTempData;

    /// <summary>The premium track was bought.</summary>
    public bool isActivePass;

    public int currentCheckPoint;

    /// <summary>The finished pass has been sent to the analytics. <see cref="IsCompleteAllCheckPoint"/> is the test for rules.</summary>
    public bool isCompleteAllCheckPoint;

    public int levelNeedPassToClaimBonusBank = levelNeedPassToClaimBonusBank;
    public string playerPrefsKey = "";
    public string eventKey = "";

    public CheckPoint? GetCheckPoint(int index) => checkPoints.ElementAtOrDefault(index);

    public bool IsCompleteAllCheckPoint() => checkPoints.TrueForAll(entry => entry.rewardDataFree.isUnlocked);

    /// <summary>The player has opened, won or bought something in this season.</summary>
    public bool IsBegun() => openCount > 0 || isActivePass || AnyTempMissionData();

    public int GetCurrentCheckPoint() => currentCheckPoint;

    public void SetCurrentCheckPoint(int value) => Change(ref currentCheckPoint, value);

    public void CountTempData(MissionType missionType, int quantity, string customItemName)
    {
        if (FindTempData(missionType, customItemName) is not { } pending)
            tempData.Add(new CountableMissionData(missionType, quantity, customItemName));
        else if (pending.IsCounted)
            pending.Add(quantity);
        SaveData();
    }

    public int GetTempMissionData(MissionType missionType, string customItemName) =>
        FindTempData(missionType, customItemName) is { IsCounted: true } pending ? pending.quantity : 0;

    public bool AnyTempMissionData() => tempData.Exists(pending => pending.quantity > 0);

    public bool AnyTempMissionData(MissionType missionType, string customItemName) => GetTempMissionData(missionType, customItemName) > 0;

    /// <inheritdoc cref="CountableMissionData.Subtract"/>
    public int SubtractMissionData(MissionType missionType, int quantity, string customItemName)
    {
        if (FindTempData(missionType, customItemName) is not { IsCounted: true } pending)
            return NothingPending;
        var remaining = pending.Subtract(quantity);
        SaveData();
        return remaining;
    }

    public void IncreaseBonusBankLevel(int levelToAdd)
    {
        if (!isActivePass)
            return;
        Change(ref bonusBankLevel, Math.Min(bonusBankLevel + levelToAdd, levelNeedPassToClaimBonusBank));
        Log.Info($"bonus bank add progress level:{bonusBankLevel}/{levelNeedPassToClaimBonusBank}");
    }

    public void ResetBonusBankLevel()
    {
        if (isActivePass)
            Change(ref bonusBankLevel, 0);
    }

    public void SetBonusBankTempData(int value) => Change(ref bonusBankTempData, value);

    public bool IsActivePass() => isActivePass;

    public void SetActivePass(bool isActive) => Change(ref isActivePass, isActive);

    public void SetEventKey(string key) => eventKey = key;

    private CountableMissionData? FindTempData(MissionType missionType, string customItemName) =>
        tempData.Find(pending => pending.missionType == missionType && pending.customItemName == customItemName);

    private void Change<T>(ref T field, T value)
    {
        field = value;
        SaveData();
    }
}
