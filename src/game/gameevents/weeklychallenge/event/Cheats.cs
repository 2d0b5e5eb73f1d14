namespace PVKGameEvent.WeeklyChallenge;

/// <summary>A debug control that collects as many objects as were typed.</summary>
public sealed class CheatIncreaseProgress : Component
{
    public required TextField increaseProgressInputField;
    public required WeeklyChallengeGameEvent weeklyChallengeGameEvent;

    public void IncreaseProgress() => weeklyChallengeGameEvent.CheatIncreaseProgress(Utils.ParseInt(increaseProgressInputField.Value) ?? 0);
}

/// <summary>A debug control that extends the double-collect booster.</summary>
public sealed class CheatObject : Component
{
    private const int Minutes = 30;

    public required ConfigData configData;

    public void CheatIncreaseDoubleCollect() => TimeBoosterData.ExtendExpireTime(configData.DoubleCollectInfo.AbbreviatedName, Minutes);
}
